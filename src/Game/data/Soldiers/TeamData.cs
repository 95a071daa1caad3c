using Game.Config;
using Game.Data.Records;

namespace Game.Data.Soldiers;

/// <summary>One squad standing on a formation slot: soldier units of one type, or the hero. Field order is stored order.</summary>
public class TeamData : IRecordObject
{
    public int TeamIndex;
    public SoldierType ContentSoldierType;
    public HeroType ContentHeroType;
    public int TeamNum;
    public int SpNum;
    public int Level = 1;
    public int Advanced = 1;

    /// <summary>Largest squad first in an ascending sort; the sorts that use it are not stable.</summary>
    public virtual int CompareTo(TeamData other) => other.TeamNum - TeamNum;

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
