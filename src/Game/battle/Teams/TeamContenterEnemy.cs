using Engine.Runtime;
using Game.Config;
using Game.Data.Soldiers;

namespace Game.Battle.Teams;

/// <summary>An enemy squad on a wave slot: its units come from the enemy team's factories, its extras wear the red ring.</summary>
public class TeamContenterEnemy : TeamContenter
{
    public const string HongQuanPath = "Prefab/fx_hongquan";

    public ContentAddSoldierCall? AddSoldierCall;
    public ContentAddHeroCall? AddHeroCall;

    public override void CheckJobObjShow() => JobObj?.GameObject.SetActive(false);

    public override Template? CopySoldierEffect() => Resources.LoadTemplate(HongQuanPath);

    public override SoldierObj? CreateSoldierObj(TeamData teamData, SoldierData? soldierData) =>
        teamData.ContentSoldierType != SoldierType.None
            ? AddSoldierCall?.Invoke(teamData.ContentSoldierType, Transform)
            : AddHeroCall?.Invoke(teamData.ContentHeroType, Transform);
}
