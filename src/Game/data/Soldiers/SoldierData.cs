using Game.Config;
using Game.Data.Cards;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Stats;

namespace Game.Data.Soldiers;

/// <summary>
/// One card: a soldier type the player may own (or, through <see cref="Heroes.HeroData"/>, a hero type) with its
/// spare copies, level and advancement. The field order is the stored order.
/// </summary>
public class SoldierData : IRecordObject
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

    /// <summary>The empty record: no type (-1), level 0, no row name. Stored cards are read into it.</summary>
    public SoldierData()
    {
        ID = -1;
        ChType = CharacterType.Soldier;
    }

    /// <summary>A new, locked card of level 1 for a type id.</summary>
    public SoldierData(int id)
    {
        ID = id;
        SID = "A" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Level = 1;
        ChType = CharacterType.Soldier;
    }

    /// <summary>A copy; it is always a soldier record, whatever the original was.</summary>
    public SoldierData(SoldierData data)
    {
        ID = data.ID;
        SID = data.SID;
        Num = data.Num;
        Level = data.Level;
        AdvancedEpx = data.AdvancedEpx;
        AdvancedLev = data.AdvancedLev;
        IsUnLock = data.IsUnLock;
        CanGetDiamond = data.CanGetDiamond;
        ChType = CharacterType.Soldier;
    }

    /// <summary>Owned cards first; within each group by the soldier table's unlock level.</summary>
    public virtual int CompareTo(SoldierData other)
    {
        if (IsUnLock != other.IsUnLock) return IsUnLock ? -1 : 1;
        var pro = SoldierProManager.Instance;
        return pro.GetUnLockLevel((SoldierType)ID) - pro.GetUnLockLevel((SoldierType)other.ID);
    }

    /// <summary>Whether the player's game level has reached the card's unlock level.</summary>
    public virtual bool CheckCanUse() => CheckCanUse(UserData.Instance.GetGameLevel());

    public virtual bool CheckCanUse(int level) => level >= SoldierProManager.Instance.GetUnLockLevel((SoldierType)ID);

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
