using System.Globalization;
using Game.Battle;
using Game.Config;

namespace Game.Abilities;

/// <summary>A race buff of a line-up: its level follows the number of cards of its race.</summary>
public abstract class BaseRaceBuff
{
    public int BuffLv;
    public RaceBuffType BuffType;
    public List<SoldierObj>? SelfList;
    public List<SoldierObj>? OtherList;

    protected BaseRaceBuff(RaceBuffType type, int lv)
    {
        BuffType = type;
        BuffLv = lv;
    }

    public int Lv => BuffLv;

    public virtual int MaxLv() => 3;

    public virtual void InitBuff(List<SoldierObj> self, List<SoldierObj> other)
    {
        SelfList = self;
        OtherList = other;
    }

    public virtual void BuffInObjs(SoldierObj[] units) { }

    public virtual void DeBuffInObjs(SoldierObj[] units) { }

    public virtual void EffectBuffInObjs(SoldierObj[] units) { }

    public abstract string GetLvTips();

    public abstract string GetBuffDesc();

    public abstract string BuffName();

    public static string GetColorString(string s) => "<color=#ff5a5aff>" + s + "</color>";

    /// <summary>The thresholds joined by "/", the current level's highlighted (the last one past levels 1 and 2).</summary>
    protected static string LvTips(string[] thresholds, int lv)
    {
        int mark = lv is 1 or 2 ? lv - 1 : thresholds.Length - 1;
        var parts = new string[thresholds.Length];
        for (int i = 0; i < thresholds.Length; i++) parts[i] = i == mark ? GetColorString(thresholds[i]) : thresholds[i];
        return string.Join("/", parts);
    }

    /// <summary>The description with the level's card count and value highlighted; empty arguments for a level out of range.</summary>
    protected static string Desc(string key, string[] counts, string[] values, int lv)
    {
        bool known = lv >= 1 && lv <= counts.Length;
        string a = known ? GetColorString(counts[lv - 1]) : "";
        string b = known ? GetColorString(values[lv - 1]) : "";
        return string.Format(CultureInfo.InvariantCulture, Language.Instance.GetString(key), a, b);
    }

    protected static string PlainDesc(string key, string count, string value) =>
        string.Format(CultureInfo.InvariantCulture, Language.Instance.GetString(key), count, value);

    protected static bool Alive(SoldierObj? unit) => Engine.Runtime.EngineObject.IsValid(unit) && !unit!.isDeath;
}
