using System.Globalization;
using System.Text;
using Engine.Runtime;
using Game.Config;
using Game.Core;
using Game.Core.Art;
using Game.Data.Cards;
using Game.Data.Stats;

namespace Game.Data.Soldiers;

/// <summary>
/// The art of a soldier card by type, rarity or race: its model template and team sprites, cached by path, its
/// attack effect paths, and the shared card icons and backgrounds of <see cref="ArtManager"/>.
/// </summary>
public sealed class SoldierResManager : Singleton<SoldierResManager>
{
    public const string FallbackModel = "Soldiers/1/changqiangbing";

    public readonly string ModePathFormat = "Soldiers/{0:G}/{1}";
    public readonly string TextPathFormat = "Soldiers/{0:G}/{1}_{2:G}";

    readonly Dictionary<string, Template> _ModelDics = new();
    readonly Dictionary<string, Sprite> _TextureDics = new();
    // Model paths that found nothing: looked for once, then answered with the fallback.
    readonly HashSet<string> _MissingModels = new();
    readonly StringBuilder Builde = new();

    /// <summary>The type's model template; the fallback model when the type has none (never none itself).</summary>
    public Template GetSoldierMode(SoldierType soldierType)
    {
        Builde.Clear().AppendFormat(CultureInfo.InvariantCulture, ModePathFormat, (int)soldierType, SoldierProManager.Instance.GetEnName(soldierType));
        return CardArt.Model(Builde.ToString(), FallbackModel, _ModelDics, _MissingModels);
    }

    /// <summary>The type's sprite for a side of a battle (2 for the enemy side, 1 otherwise).</summary>
    public Sprite GetSoldierTexture(SoldierType soldierType, int team)
    {
        Builde.Clear().AppendFormat(CultureInfo.InvariantCulture, TextPathFormat, (int)soldierType, SoldierProManager.Instance.GetEnName(soldierType), team);
        return CardArt.Texture(Builde.ToString(), _TextureDics);
    }

    public string GetShootFxPath(SoldierType soldierType) => "FX/Attack/" + ((int)soldierType).ToString(CultureInfo.InvariantCulture) + "/dandao";

    public string GetHitFxPath(SoldierType soldierType) => "FX/Attack/" + ((int)soldierType).ToString(CultureInfo.InvariantCulture) + "/hit";

    static ArtManager Art => ArtManager.Instance;

    public Sprite GetSmallCardIcon(SoldierType soldierType) => Art.Entry(Art.SmallSoldierIcons, (int)soldierType - 1, nameof(ArtManager.SmallSoldierIcons));

    public Sprite GetBigCardIcon(SoldierType soldierType) => Art.Entry(Art.BigSoldierIcons, (int)soldierType - 1, nameof(ArtManager.BigSoldierIcons));

    /// <summary>The grey icon for a disabled card, else the coloured one.</summary>
    public Sprite GetSoldiersIcon(SoldierType soldierType, bool Dis) => Dis
        ? Art.Entry(Art.GreySoldierIcons, (int)soldierType - 1, nameof(ArtManager.GreySoldierIcons))
        : Art.Entry(Art.SoldierIcons, (int)soldierType - 1, nameof(ArtManager.SoldierIcons));

    public Sprite GetSmallRarityCardBg(SoldierRarityType rarity) => Art.Entry(Art.SmallCardBg, (int)rarity, nameof(ArtManager.SmallCardBg));

    public Sprite GetRarityBg(bool Disable, SoldierRarityType rarity) =>
        Disable ? Art.CardDis : Art.Entry(Art.CardBg, (int)rarity, nameof(ArtManager.CardBg));

    public Sprite GetBigRarityBg(bool Disable, SoldierRarityType rarity) =>
        Disable ? Art.CardBigDis : Art.Entry(Art.BigCardBg, (int)rarity, nameof(ArtManager.BigCardBg));

    public Sprite GetLvBg(SoldierRarityType rarity) => Art.Entry(Art.LvBg, (int)rarity, nameof(ArtManager.LvBg));

    /// <summary>The grey race icon; its one caller asks for that whatever <paramref name="Dis"/> says.</summary>
    public Sprite GetRaceIcon(SoldierRaceType soldierRaceType, bool Dis) =>
        Art.Entry(Art.GrayRaceBuffIcon, (int)soldierRaceType, nameof(ArtManager.GrayRaceBuffIcon));

    public Sprite GetColorRaceIcon(SoldierRaceType soldierRaceType) =>
        Art.Entry(Art.RaceColorBuffIcon, (int)soldierRaceType, nameof(ArtManager.RaceColorBuffIcon));

    public Sprite GetRaceIconNoBg(SoldierRaceType soldierRaceType) =>
        Art.Entry(Art.RaceBuffIcon, (int)soldierRaceType, nameof(ArtManager.RaceBuffIcon));

    public Sprite? GetAdvancedIcon(SoldierType soldierType) => null;

    /// <summary>The level text colour: light violet for Epic, light blue for Rare, white otherwise.</summary>
    public Color GetLvColor(SoldierRarityType rarity) => rarity switch
    {
        SoldierRarityType.Epic => Color.FromBytes(250, 217, 254),
        SoldierRarityType.Rare => Color.FromBytes(171, 240, 247),
        _ => Color.White,
    };
}
