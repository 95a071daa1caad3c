using System.Numerics;
using Engine.Framework;
using Engine.Tweening;
using Engine.UI;

namespace Game.Core.UI;

/// <summary>
/// The floating toast: the text pops up from the centre, rises and fades, 0.8 s in all; the window then goes
/// inactive but stays open for the next toast. A new toast restarts the animation from the beginning.
/// </summary>
public sealed class TotalTipsWindow : UIWindowBase
{
    public Image img = null!;
    public Text txt = null!;

    public void Show(string tips)
    {
        Tweens.Kill(txt);
        Tweens.Kill(txt.Transform);
        txt.Content = tips;
        GameObject.SetActive(true);
        txt.Color = txt.Color with { A = 1f };
        txt.Transform.LocalScale = Vector3.Zero;
        txt.Transform.LocalPosition = Vector3.Zero;
        txt.Transform.ScaleTo(1f, 0.2f).SetIgnoreTimeScale();
        txt.Transform.LocalMoveYTo(30f, 0.5f).SetIgnoreTimeScale().OnComplete(() =>
            txt.FadeTo(0f, 0.3f).SetIgnoreTimeScale().OnComplete(() => GameObject.SetActive(false)));
    }
}
