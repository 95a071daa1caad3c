using Game.Data.Records;

namespace Game.Data.Profile;

/// <summary>One entry of the arena ladder: the player's own or a generated opponent.</summary>
public class ArenaData : IRecordObject, IComparable<ArenaData>
{
    /// <summary>Tier, 1 to 30.</summary>
    public int PeakedLevel;
    /// <summary>Stars inside the tier, 0 to 5.</summary>
    public int StarLevel;
    public string? Name;
    /// <summary>Fighting power shown for the entry.</summary>
    public double Sword;
    public bool IsSelf;
    /// <summary>Place on the ladder, 1 for the first; set by the arena screen.</summary>
    public int Rank;

    /// <summary>Higher progress (tier × 6 + stars) sorts first; equal progress compares equal.</summary>
    public int CompareTo(ArenaData? other) =>
        other is null ? -1 : (other.PeakedLevel - PeakedLevel) * 6 + other.StarLevel - StarLevel;

    public void VisitFields(RecordFieldVisitor f)
    {
        f.Field(nameof(PeakedLevel), ref PeakedLevel);
        f.Field(nameof(StarLevel), ref StarLevel);
        f.Field(nameof(Name), ref Name);
        f.Field(nameof(Sword), ref Sword);
        f.Field(nameof(IsSelf), ref IsSelf);
        f.Field(nameof(Rank), ref Rank);
    }
}
