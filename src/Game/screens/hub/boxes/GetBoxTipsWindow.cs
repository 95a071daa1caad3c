using Engine.Runtime;

namespace Game.Screens.Hub.Boxes;

/// <summary>The no-free-slot prompt; its icon takes the box picture's own size.</summary>
public sealed class GetBoxTipsWindow : BoxTipsWindow
{
    protected override void ShowIcon(Sprite sprite)
    {
        base.ShowIcon(sprite);
        BoxIcon.SetNativeSize();
    }
}
