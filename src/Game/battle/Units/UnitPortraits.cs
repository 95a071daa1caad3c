using Engine.Runtime;
using Game.Data.Cards;
using Game.Data.Heroes;
using Game.Data.Soldiers;

namespace Game.Battle.Units;

/// <summary>
/// A portrait of each soldier type and hero for card faces: its model in the player's colours, taken once per type
/// and kept for the run. A window renders it; headless it is a placeholder of the type's own colour.
/// </summary>
public static class UnitPortraits
{
    public const int Size = 256;

    static readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);

    static UnitPortraits() => EngineRuntime.RegisterStaticReset(made.Clear);

    public static Sprite Soldier(SoldierType type) => Of(SoldierResManager.Instance.GetSoldierMode(type));

    public static Sprite Hero(HeroType type) => Of(HeroResManager.Instance.GetHeroMode(type));

    static Sprite Of(Template template)
    {
        if (made.TryGetValue(template.Path, out var sprite)) return sprite;
        var model = template.Instantiate();
        int slash = template.Path.LastIndexOf('/');
        UnitTint.Apply(model.Transform, template.Path[(slash + 1)..], 1);
        sprite = ModelPortrait.Capture("Portraits/" + template.Path, model, Size, PlaceholderArt.Make(template.Path).PlaceholderColor);
        // gone before the frame is drawn, so the world never shows it
        model.SetActive(false);
        EngineObject.Destroy(model);
        made[template.Path] = sprite;
        return sprite;
    }
}
