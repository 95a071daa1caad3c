using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;

namespace Game.DevTools.Content;

/// <summary>The GM buttons of the hub (top left beside the name plate) and of the battle HUD; only developer runs get them.</summary>
public static class GmButtonTemplate
{
    /// <summary>The battle button's left edge: clear of the race-buff column, which is 8 + 50 wide at the left edge.</summary>
    public const float FightButtonX = 72;

    public static GMButton? Build(Transform topRoot)
    {
        if (!DevAccess.Enabled) return null;
        var button = UiKit.Button(topRoot, "GMButton", "GM", new Vector2(80, 44), Vector2.Zero, UiKit.ButtonOrange);
        var rt = (RectTransform)button.Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(276, -124);
        var gm = button.GameObject.AddComponent<GMButton>();
        gm.button = button;
        return gm;
    }

    /// <summary>The battle HUD's button, top left under its bar and right of the player's race-buff column: the battle's GM window.</summary>
    public static GameObject? BuildFight(Transform hud)
    {
        if (!DevAccess.Enabled) return null;
        var button = UiKit.Button(hud, "GMButton", "GM", new Vector2(80, 44), Vector2.Zero, UiKit.ButtonOrange,
            () => Game.Battle.GameScene.Instance?.ShowGM());
        var rt = (RectTransform)button.Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(FightButtonX, -164);
        return button.GameObject;
    }
}
