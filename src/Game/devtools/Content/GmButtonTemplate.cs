using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;

namespace Game.DevTools.Content;

/// <summary>The GM buttons of the hub (top left beside the name plate) and of the battle HUD; only developer runs register them.</summary>
public sealed class GmButtonTemplate : IPageExtras
{
    /// <summary>The battle button's left edge: clear of the race-buff column, which is 8 + 50 wide at the left edge.</summary>
    public const float FightButtonX = 72;

    public void AddToHubTop(Transform topRoot)
    {
        var button = UiKit.Button(topRoot, "GMButton", "GM", new Vector2(80, 44), Vector2.Zero, UiKit.ButtonOrange);
        var rt = (RectTransform)button.Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(276, -124);
        button.GameObject.AddComponent<GMButton>().button = button;
    }

    /// <summary>Top left under the HUD's bar and right of the player's race-buff column: the battle's GM window.</summary>
    public void AddToFightHud(Transform hud)
    {
        var button = UiKit.Button(hud, "GMButton", "GM", new Vector2(80, 44), Vector2.Zero, UiKit.ButtonOrange,
            () => Game.Battle.GameScene.Instance?.ShowGM());
        var rt = (RectTransform)button.Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(FightButtonX, -164);
    }
}
