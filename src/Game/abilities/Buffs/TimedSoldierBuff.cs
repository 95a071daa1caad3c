namespace Game.Abilities.Buffs;

/// <summary>A buff whose repeat only lengthens it: the longer remaining time wins, nothing else changes.</summary>
public abstract class TimedSoldierBuff : BaseSoldierBuff
{
    protected TimedSoldierBuff(SoldierBuffType type, float time) : base(time) => BuffType = type;

    public override void OverLayBuff(BaseSoldierBuff buff)
    {
        if (buff.LeftTime > LeftTime) LeftTime = buff.LeftTime;
    }
}
