using Game.Data.Soldiers;

namespace Game.Battle.Teams;

/// <summary>A player squad built for a fight: like the field's, and it keeps the card it stands for.</summary>
public class TeamContenterFight : TeamContenter
{
    public SoldierData? _soldierData;

    public override void Init(TeamData teamData, SoldierData? soldierData)
    {
        _soldierData = soldierData;
        base.Init(teamData, soldierData);
    }
}
