using Engine.Runtime;
using Game.Data.Stats;

namespace Game.Battle;

/// <summary>
/// One side's host of team buffs: the layers that the side's carrier units add. A dying carrier takes its layer
/// away. The skills complete the buffs themselves.
/// </summary>
public partial class GameSceneTeamBuff : Behaviour
{
    readonly Dictionary<TeamBuffType, int> layers = new();

    public int Layers(TeamBuffType type) => layers.TryGetValue(type, out int n) ? n : 0;

    public void AddTeamBuff(TeamBuffType type)
    {
        if (type == TeamBuffType.None) return;
        layers[type] = Layers(type) + 1;
    }

    /// <summary>Takes one layer of the type away; the buff goes with its last layer. Type None removes nothing.</summary>
    public virtual void RemoveTeamBuff(TeamBuffType type)
    {
        int n = Layers(type);
        if (type == TeamBuffType.None || n == 0) return;
        if (n == 1) layers.Remove(type); else layers[type] = n - 1;
    }

    /// <summary>A unit of this side died: the layer its type carried goes.</summary>
    public virtual void RemoveTeamBuff(SoldierObj unit) => RemoveTeamBuff(SoldierProManager.Instance.GetTeamBuffType(unit.soldierType));

    public void CleanTeamBuff() => layers.Clear();
}
