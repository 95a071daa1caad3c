using Game.Data.Records;

namespace Game.Tests.Records.Fixtures;

/// <summary>Shaped like an arena entry: a text and a double among the numbers.</summary>
public class ArenaFixture : IRecordObject
{
    public int PeakedLevel;
    public int StarLevel;
    public string? Name;
    public double Sword;
    public bool IsSelf;
    public int Rank;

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
