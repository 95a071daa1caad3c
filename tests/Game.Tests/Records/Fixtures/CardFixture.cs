/*
 * Supplies the record tests with a card of numbers, flags, a text and an enum. VisitFields passes
 * the fields by reference, and its call order is the order in the text, which the tests compare
 * exactly.
 */
using Game.Data.Cards;
using Game.Data.Records;

namespace Game.Tests.Records.Fixtures;

/// <summary>Shaped like a stored card: the field order is the stored order.</summary>
public class CardFixture : IRecordObject
{
    public int ID;
    public string? SID;
    public int Num;
    public int Level;
    public int AdvancedLev;
    public long AdvancedEpx;
    public bool IsUnLock;
    public bool CanGetDiamond;
    public CharacterType ChType;

    public CardFixture()
    {
        // A field missing from the text reads back as -1, not 0, which shows that this constructor
        // ran.
        ID = -1;
        ChType = CharacterType.Soldier;
    }

    public CardFixture(int id)
    {
        ID = id;
        SID = "A" + id;
        Level = 1;
        ChType = CharacterType.Soldier;
    }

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
