using System.Globalization;
using Engine.Runtime;
using Game.Config;
using Game.Core;
using Game.Core.Art;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Data.Heroes;

/// <summary>The art of a hero card: its model template and team sprites, cached by path, and its icons.</summary>
public sealed class HeroResManager : Singleton<HeroResManager>
{
    public const string FallbackModel = "Heros/1/tier";
    const string LockedIconFolder = "HeroUnIcon/";

    readonly Dictionary<string, Template> _ModelDics = new();
    readonly Dictionary<string, Sprite> _TextureDics = new();
    readonly Dictionary<string, Sprite?> _HeroIconsDics = new();
    readonly HashSet<string> _MissingModels = new();

    /// <summary>The hero's model template; the fallback model when the hero has none (never none itself).</summary>
    public Template GetHeroMode(HeroType HeroType) =>
        CardArt.Model(string.Format(CultureInfo.InvariantCulture, "Heros/{0:G}/{1}", (int)HeroType, HeroProManager.Instance.GetEnName(HeroType)),
            FallbackModel, _ModelDics, _MissingModels);

    /// <summary>The hero's sprite for a side of a battle (2 for the enemy side, 1 otherwise).</summary>
    public Sprite GetSoldierTexture(HeroType heroType, int team) =>
        CardArt.Texture(string.Format(CultureInfo.InvariantCulture, "Heros/{0:G}/{1}_{2:G}", (int)heroType, HeroProManager.Instance.GetEnName(heroType), team),
            _TextureDics);

    static ArtManager Art => ArtManager.Instance;

    public Sprite GetHeroBigIcon(HeroType heroType) => Art.Entry(Art.BigHeroIcons, (int)heroType - 1, nameof(ArtManager.BigHeroIcons));

    public Sprite GetHeroMiddleIcon(HeroType heroType) => Art.Entry(Art.MiddleHeroIcons, (int)heroType - 1, nameof(ArtManager.MiddleHeroIcons));

    /// <summary>The middle icon, or for a locked hero the locked-hero icon, loaded once per path.</summary>
    public Sprite? GetHeroIcon(HeroType heroType, bool Dis)
    {
        if (!Dis) return GetHeroMiddleIcon(heroType);
        var path = LockedIconFolder + ((int)heroType).ToString(CultureInfo.InvariantCulture);
        if (!_HeroIconsDics.TryGetValue(path, out var icon))
            _HeroIconsDics[path] = icon = ResourceManager.Load<Sprite>(path);
        return icon;
    }

    public string GetShootFxPath(HeroType heroType) => "FX/Attack/" + ((int)heroType).ToString(CultureInfo.InvariantCulture) + "/dandao";

    public string GetHitFxPath(HeroType heroType) => "FX/Attack/" + ((int)heroType).ToString(CultureInfo.InvariantCulture) + "/hit";
}
