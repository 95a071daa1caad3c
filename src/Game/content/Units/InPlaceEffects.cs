using System.Numerics;
using Game.Content.Boxes;
using Game.Content.Collection;
using Engine.Runtime;
using Game.Screens.Hub;

namespace Game.Content.Units;

/// <summary>
/// The effects that are not world templates of their own, listed for the contact sheets: the hub's pooled fly-in
/// pieces, those windows build in place (level-up, box opening, advancement) and a squad's level-up on the field.
/// </summary>
internal static class InPlaceEffects
{
    public static void Register()
    {
        foreach (var path in new[] { ResourceUIManager.GoldPath, ResourceUIManager.DiamondPath, ResourceUIManager.CoinTextPath })
            EffectCatalog.Canvas(path, parent => Resources.Instantiate(path, parent)!, 300f);
        EffectCatalog.Canvas("UI/LvUpEffect", parent => Collection.CardKit.Effect(parent, new Vector2(220, 300)), 360f);
        EffectCatalog.Canvas("UI/OpenBox/Fx0", parent => BoxOpenFx.Burst(parent, "Fx0", 340, Vector2.Zero), 700f);
        EffectCatalog.Canvas("UI/OpenBox/Fx1", parent => BoxOpenFx.Glow(parent, "Fx1", 220, Vector2.Zero), 500f);
        EffectCatalog.Canvas("UI/OpenBox/FanPaiFx", parent => BoxOpenFx.Flip(parent, new Vector2(260, 340)), 620f);
        EffectCatalog.Canvas("UI/Advanced/StarEffect", parent => AdvanceFx.StarBurst(parent, new Vector2(300, 400)), 620f);
        EffectCatalog.InPlace("Team/ShengJiEffect", parent => FxKit.LevelUp(parent, 1f), 3f);
    }
}
