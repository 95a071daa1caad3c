namespace Game.Battle;

/// <summary>The job make-up of an enemy wave: which jobs it leaves out.</summary>
public enum BoCiType
{
    None = -1,
    LackTwoJob = 0,
    LockOneJob = 1,
    All = 2,
}
