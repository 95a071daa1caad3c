/*
 * Takes hits off the unit's life, carries out its death and keeps its buffs. Hit passes the damage
 * through its checks and calls Die once life and rebirths are used up. Die stops pending work,
 * undoes the buffs, leaves the side's list, tells the listeners and destroys the object. Buffs
 * enter through AddBuff and are ticked by CheckBuffs, with BuffNums kept equal to the list's
 * count.
 */
using Engine.Runtime;
using Game.Abilities;
using Game.Battle.Units;
using Game.Core.Events;

namespace Game.Battle;

public partial class SoldierObj
{
    /// <summary>
    /// Takes a hit: god mode, reduction, shield, counters, life, feedback, rebirths, then death. A unit already dead
    /// takes nothing, so two lethal hits in one frame make one death.
    /// </summary>
    public virtual void Hit(double damage, bool ShowTips, bool IsCrit)
    {
        if (isDeath) return;
        if (IsGod)
        {
            GameSceneUI.Instance?.ShowHpTips(false, 0, Transform);
            return;
        }
        // HurtDown is a fraction: 0.25 turns 100 into 75, and the shield, the total and the life
        // all see the 75.
        damage *= 1 - HurtDown;
        if (ReplaceHitCall != null && ReplaceHitCall(this, damage)) return;
        var scene = GameScene.Instance;
        // Counts the whole hit, even beyond the life left: 30 against 10 life adds 30.
        if (teamType == TeamType.Team2 && scene != null) scene.DamageTotal += damage;
        life -= damage;
        if (damage > 0)
        {
            flash?.Flash();
            m_Animators?.PlayHit();
        }
        if (damage != 0 && IsCrit) GameSceneUI.Instance?.ShowCritTips(Transform);
        else if (HurtDown != 0 || ShowTips) GameSceneUI.Instance?.ShowHpTips(false, GameSceneUI.Whole(damage), Transform);
        if (life > 0) return;
        // With ReBirthTime at 1, the first lethal hit lowers it to 0 and the unit stays; the next
        // makes it -1 and the unit dies.
        ReBirthTime--;
        if (ReBirthTime >= 0) return;
        Die();
    }

    void Die()
    {
        // Pending strikes and skill steps are cancelled first, so none fires from a dying unit.
        StopAllRoutines();
        BattleTimers.StopAll(this);
        CleanBuff();
        var scene = GameScene.Instance;
        if (teamType == TeamType.Team1)
        {
            scene?.soldierObjs1.Remove(this);
            if (IsHero) GameNotifyCenter.Instance.PostGameFightNotification(GameFightNotifyType.HeroDie);
            else GameSceneTeamBuff1.Instance?.RemoveTeamBuff(this);
        }
        else
        {
            if (scene != null) scene.TotalKill++;
            GameSceneUI.Instance?.ShowGoldEffect(Transform.Position);
            CollectCall?.Invoke(this);
            if (!IsHero) GameSceneTeamBuff2.Instance?.RemoveTeamBuff(this);
            scene?.soldierObjs2.Remove(this);
        }
        // Runs before the flag is set, so an override still finds isDeath false.
        DieDo();
        // Set before DeadCall, so a listener that hits this unit again gets an immediate return
        // from Hit.
        isDeath = true;
        DeadCall?.Invoke(this);
        UnitDeathFx.Show(this);
        EngineObject.Destroy(GameObject);
    }

    /// <summary>The last act of a unit before it is marked dead: nothing for soldiers.</summary>
    public virtual void DieDo() { }

    public void AddBuff(BaseSoldierBuff Buff)
    {
        if (Buff == null) return;
        var held = GetBuffInBuffType(Buff.BuffType);
        if (held != null)
        {
            // One buff per type: the held one absorbs the newcomer, whose own EffectBuff is not
            // called here.
            held.OverLayBuff(Buff);
            return;
        }
        BuffList.Add(Buff);
        Buff.EffectBuff(this);
        BuffNums = BuffList.Count;
    }

    /// <summary>
    /// True when a buff of this type is already held.
    /// </summary>
    public bool IsAdd(SoldierBuffType BuffType) => GetBuffInBuffType(BuffType) != null;

    public BaseSoldierBuff? GetBuffInBuffType(SoldierBuffType BuffType)
    {
        for (int i = 0; i < BuffList.Count; i++)
            if (BuffList[i].BuffType == BuffType) return BuffList[i];
        return null;
    }

    public void CleanBuff()
    {
        // Each effect is undone before the list is emptied, as the list is what leads back to
        // them.
        for (int i = 0; i < BuffList.Count; i++) BuffList[i].DisEffectBuff(this);
        BuffList.Clear();
        BuffNums = 0;
    }

    /// <summary>Ticks the buffs newest first; a tick that killed the unit (and emptied the list) ends the pass.</summary>
    public void CheckBuffs(float time)
    {
        // Going backwards, RemoveAt shifts only entries already ticked.
        for (int i = BuffList.Count - 1; i >= 0; i--)
        {
            if (i >= BuffList.Count) break;
            var buff = BuffList[i];
            buff.OnTrack(time);
            // If the tick at index 2 emptied the list, the count is now 0 and the finished check
            // must not touch it.
            if (i >= BuffList.Count) break;
            if (!buff.IsFinish) continue;
            buff.DisEffectBuff(this);
            BuffList.RemoveAt(i);
            BuffNums = BuffList.Count;
        }
    }
}
