using Engine.Runtime;
using Engine.UI;

namespace Game.Core.UI;

/// <summary>Shows its texts while it is enabled and hides them while it is not.</summary>
public sealed class BindWithText : Behaviour
{
    public Text[]? _texts;

    protected override void OnEnable() => UpdateTextActive(true);
    protected override void OnDisable() => UpdateTextActive(false);

    public void UpdateTextActive(bool active)
    {
        if (_texts == null) return;
        foreach (var t in _texts) t.GameObject.SetActive(active);
    }
}
