/*
 * Gives the list and map tests a record of integers whose VisitFields order is the order in the
 * text.
 */
using Game.Data.Records;

namespace Game.Tests.Records.Fixtures;

/// <summary>Shaped like a placed squad.</summary>
public class SquadFixture : IRecordObject
{
    public int TeamIndex;
    public int ContentSoldierType;
    public int ContentHeroType;
    public int TeamNum;
    public int SpNum;
    /// <summary>
    /// The non-zero start here and in Advanced shows when reading leaves a missing field at its
    /// constructed value.
    /// </summary>
    public int Level = 1;
    public int Advanced = 1;

    public void VisitFields(RecordFieldVisitor f)
    {
        f.Field(nameof(TeamIndex), ref TeamIndex);
        f.Field(nameof(ContentSoldierType), ref ContentSoldierType);
        f.Field(nameof(ContentHeroType), ref ContentHeroType);
        f.Field(nameof(TeamNum), ref TeamNum);
        f.Field(nameof(SpNum), ref SpNum);
        f.Field(nameof(Level), ref Level);
        f.Field(nameof(Advanced), ref Advanced);
    }
}
