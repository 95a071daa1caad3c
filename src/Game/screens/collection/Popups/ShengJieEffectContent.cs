using Engine.Runtime;
using Engine.UI;

namespace Game.Screens.Collection.Popups;

/// <summary>One tier of five stars of the advancement celebration; its clip ends through the <c>AnimEvent</c> beside it.</summary>
public sealed class ShengJieEffectContent : Behaviour
{
    public Image[] Stars = Array.Empty<Image>();
    public Image[] GreyStars = Array.Empty<Image>();
    public Image CardBg = null!;
    public Image SoldierIcon = null!;
}
