using Game.Battle;
using Game.Config;
using Game.Data.Soldiers;

namespace Game.DevTools;

/// <summary>The editor's squad: its marker always shows, heroes too, and its units come from the editor.</summary>
public class TeamContenterEnemyEditor : TeamContenter
{
    public override void CheckJobObjShow() => JobObj?.GameObject.SetActive(true);

    public override SoldierObj? CreateSoldierObj(TeamData teamData, SoldierData? soldierData)
    {
        var editor = EnemyEditor.Instance;
        if (editor == null) return null;
        return teamData.ContentSoldierType != SoldierType.None
            ? editor.CreateSoldier((int)teamData.ContentSoldierType, Transform)
            : editor.CreateHero((int)teamData.ContentHeroType, Transform);
    }
}
