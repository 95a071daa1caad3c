using Engine.Runtime;
using Game.Config;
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

    // the engine's own pictures, so kept per engine
    static readonly Scoped<Dictionary<string, Sprite>> made = new(static () => new(StringComparer.Ordinal));

    public static Sprite Soldier(SoldierType type) => Of(SoldierResManager.Instance.GetSoldierMode(type));

    public static Sprite Hero(HeroType type) => Of(HeroResManager.Instance.GetHeroMode(type));

    static Sprite Of(Template template)
    {
        var taken = made.Get();
        if (taken.TryGetValue(template.Path, out var sprite)) return sprite;
        var model = template.Instantiate();
        int slash = template.Path.LastIndexOf('/');
        UnitTint.Apply(model.Transform, template.Path[(slash + 1)..], 1);
        sprite = ModelPortrait.Capture("Portraits/" + template.Path, model, Size, PlaceholderArt.Make(template.Path).PlaceholderColor);
        // gone before the frame is drawn, so the world never shows it
        model.SetActive(false);
        EngineObject.Destroy(model);
        taken[template.Path] = sprite;
        return sprite;
    }
}
