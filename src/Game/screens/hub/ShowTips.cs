/*
 * Shows a short text over a background image, fades both and then deactivates its own object. The
 * active flag doubles as the busy flag: Start clears it, Show sets it and the sequence's last
 * callback clears it again.
 */
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace Game.Screens.Hub;

/// <summary>The hub's one-line tip: one at a time, a second one while it shows is dropped.</summary>
public class ShowTips : Behaviour
{
    static readonly Scoped<ShowTips> instance = new();

    public static ShowTips? Instance { get => instance.Value; private set => instance.Value = value; }

    public Image img = null!;
    public Text txt = null!;

    protected override void Awake() => Instance = this;

    protected override void Start() => GameObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Show(string tips)
    {
        if (GameObject.ActiveSelf) return;
        txt.Content = tips;
        GameObject.SetActive(true);
        Tweens.Kill(img);
        Tweens.Kill(txt);
        // The previous run left both alphas at 0, so they are restored before the new sequence.
        txt.Color = txt.Color with { A = 1 };
        img.Color = img.Color with { A = 0.75f };
        // The first fade goes from 0.75 to 0.75 and so only holds the tip for half a second; image
        // and text then fade together for another half. Time scale is ignored, so a paused game
        // does not freeze the tip.
        Tweens.Sequence()
            .Append(img.FadeTo(0.75f, 0.5f))
            .Append(img.FadeTo(0, 0.5f))
            .Join(txt.FadeTo(0, 0.5f))
            .AppendCallback(() => GameObject.SetActive(false))
            .SetTarget(img)
            .SetIgnoreTimeScale();
    }
}
