namespace TableGen.Design;

/// <summary>One hero card; the job and rarity use the soldier numbering.</summary>
public sealed record HeroDef(
    int Type, string Member, string EnName, string Cn, string En,
    int Job, int Rarity, int Unlock, bool Ranged, string Blurb, string BlurbEn);
