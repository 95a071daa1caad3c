using Game.Data.Records;

namespace Game.Battle.Teams;

/// <summary>One squad of an enemy formation file. Field order is written order.</summary>
public class EnemyEditorTeamData : IRecordObject
{
    /// <summary>Soldier type, or hero type for a hero record; 0 (unknown) when the file lacks it.</summary>
    public int SoldierID;
    public int Num;
    /// <summary>Slot in the wave grid, column + 7 × row; -1 (no slot) when the file lacks it.</summary>
    public int Index = -1;
    public bool IsHero;

    public void VisitFields(RecordFieldVisitor f)
    {
        f.Field(nameof(SoldierID), ref SoldierID);
        f.Field(nameof(Num), ref Num);
        f.Field(nameof(Index), ref Index);
        f.Field(nameof(IsHero), ref IsHero);
    }
}
