/*
 * Hands each field by reference to one visitor, paired with its own name, so a single walk can
 * serve both a visitor that reads values and one that assigns them.
 */
using Game.Data.Records;

namespace RecordBench;

/// <summary>Shaped like the largest stored record's entries: one soldier card.</summary>
public sealed class BenchCard : IRecordObject
{
    public int ID = -1;
    public string? SID;
    public int Num;
    public int Level;
    public int AdvancedLev;
    public long AdvancedEpx;
    public bool IsUnLock;
    public bool CanGetDiamond;
    public BenchCharacter ChType = BenchCharacter.Soldier;

    /// <summary>
    /// A field missing here never reaches the visitor, and renaming one changes the name passed.
    /// </summary>
    public void VisitFields(RecordFieldVisitor f)
    {
        f.Field(nameof(ID), ref ID);
        f.Field(nameof(SID), ref SID);
        f.Field(nameof(Num), ref Num);
        f.Field(nameof(Level), ref Level);
        f.Field(nameof(AdvancedLev), ref AdvancedLev);
        f.Field(nameof(AdvancedEpx), ref AdvancedEpx);
        f.Field(nameof(IsUnLock), ref IsUnLock);
        f.Field(nameof(CanGetDiamond), ref CanGetDiamond);
        f.Field(nameof(ChType), ref ChType);
    }
}
