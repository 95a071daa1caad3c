using Game.Battle;
using Game.Data.Stats;

namespace Game.Abilities.TeamBuffs;

/// <summary>A side-wide buff whose layers count its living carriers; it pulses on its own period.</summary>
public abstract class BaseTeamBuff
{
    public int LayerNum = 1;
    public TeamBuffType _TeamBuffType;
    public float CheckTime;

    protected BaseTeamBuff(TeamBuffType type) => _TeamBuffType = type;

    public TeamBuffType BuffType => _TeamBuffType;

    public virtual void OverLay() => LayerNum++;

    /// <summary>Takes a layer away; true when that was the last one.</summary>
    public virtual bool Remove()
    {
        LayerNum--;
        return LayerNum + 1 == 1;
    }

    public abstract void Effect(SoldierObj unit);

    /// <summary>Adds the time; true when the gathered time is strictly past the period (the overshoot is dropped).</summary>
    public abstract bool OnTrick(float Time);

    protected bool Pulse(float time, float period)
    {
        float t = CheckTime + time;
        if (t > period)
        {
            CheckTime = 0f;
            return true;
        }
        CheckTime = t;
        return false;
    }

    public static BaseTeamBuff? GetTeambuff(TeamBuffType type) => type switch
    {
        TeamBuffType.CureTeam => new CureTeamBuff(),
        TeamBuffType.ProUpTeam => new ProUpTeamBuff(),
        _ => null,
    };
}
