namespace Game.Abilities.FightItems;

/// <summary>Healing area: every pulse heals own units within 5 by a share of their life, past the maximum.</summary>
public sealed class ZhiYuShengCi : BaseFightItem
{
    public const string HighPath = "Effect/prefabs/FX_daojuskill_zysc";
    public const string LowPath = LowFolder + "FX_daojuskill_zysc_low";
    public const float Radius = 5f, Lifetime = 5.9f;

    public ZhiYuShengCi(bool isHigh) : base(isHigh) { }

    public override void Effect() => Area(Path(HighPath, LowPath), Lifetime, Pulse);

    void Pulse()
    {
        Purge(_SoldierObjs1);
        float ratio = IsHigh ? 0.2f : 0.1f;
        for (int i = 0; i < _SoldierObjs1.Count; i++)
            if (InReach(_SoldierObjs1[i], Radius)) _SoldierObjs1[i].BeCured(ratio, true);
    }
}
