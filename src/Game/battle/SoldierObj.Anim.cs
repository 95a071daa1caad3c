/*
 * Drives the unit's animations from its state and runs the timed steps of its attacks and skills.
 * SetState filters and stores the state, then UpAnim turns it into a name for ChangeAnim, which
 * sets an animator trigger only when the name changes. Timed steps go to BattleTimers with a code
 * and come back through OnTimer. PlaySkillAttack keeps its data in fields and chains begin, hit
 * and end through those timers, while PlaySkillAttackUseByScene runs as a routine holding its own
 * arguments.
 */
using Engine.Runtime;
using Game.Battle.Units;
using Game.Core.Pools;

namespace Game.Battle;

public partial class SoldierObj : ITimedAction
{
    // What the unit's own timers stand for (BattleTimers codes).
    const int StopAttackCode = 1, MeleeWindUpCode = 2, MeleeStrikeCode = 3, RangedShotCode = 4;
    /// <summary>
    /// The codes must stay distinct, as OnTimer tells the steps apart by them alone.
    /// </summary>
    const int SkillBeginCode = 5, SkillHitCode = 6, SkillEndCode = 7;

    // The pending skill attack: one at a time per unit, as the hero skills start them.
    Action? skillAction, skillEndAction, skillBeginAction;
    string? skillEffectPath;
    /// <summary>
    /// The end time counts from the hit, not from the start of the skill.
    /// </summary>
    float skillHitTime, skillEndTime;

    public void SetState(SoldierState state, bool upAnimm)
    {
        // While this flag is set, other states are dropped, not remembered for later.
        if (_SkillBanRun && state is not (SoldierState.SKILL1 or SoldierState.SKILL2)) return;
        // The idle state is what gets stored, so a banned run leaves no trace in soldierState.
        if (state == SoldierState.RUN && _BanRun) state = SoldierState.IDLE;
        soldierState = state;
        if (upAnimm) UpAnim(state);
    }

    /// <summary>Plays the animation of the stored state (the argument is not read).</summary>
    public void UpAnim(SoldierState state)
    {
        if (isDeath) return;
        ChangeAnim(soldierState switch
        {
            SoldierState.IDLE => "idle",
            SoldierState.RUN => "run",
            SoldierState.ATTACK => "attack",
            SoldierState.DEATH => "death",
            SoldierState.SKILL1 => "Skill1",
            SoldierState.SKILL2 => "Skill2",
            _ => "idle",
        });
    }

    public void ChangeAnim(string animName)
    {
        // Asking again for the current name does not restart its clip; another name must come
        // between.
        if (animName == nowAnimName) return;
        nowAnimName = animName;
        if (m_Animators == null) return;
        switch (animName)
        {
            case "idle":
            case "run":
            case "attack":
            case "death":
            case "Skill1":
            case "Skill2":
                m_Animators.SetTrigger(animName);
                break;
            // Remembered under its own name, so a later "idle" still counts as a change and sets
            // the trigger again.
            case "resurgence":
                m_Animators.SetTrigger("idle");
                break;
        }
    }

    /// <summary>After <paramref name="time"/> seconds the unit goes back to idle, unless dead or held by a skill.</summary>
    public void StopAttack(float time) => BattleTimers.Schedule(this, this, StopAttackCode, time);

    /// <summary>
    /// A hero skill's attack: a wind-up, the cast effect at the shoot point, the hit action after
    /// <paramref name="hitTime"/>, and the end action after <paramref name="endTime"/> when that is not 0.
    /// </summary>
    public void PlaySkillAttack(float attackBefore, float hitTime, string skillEffectPath, string? hitPath, Action? action,
        float endTime, Action? endAction, Action? BeginAction)
    {
        // A timer carries only its code, so the step data wait in these fields; a second skill
        // started early would replace what the pending timers run.
        this.skillEffectPath = skillEffectPath;
        skillHitTime = hitTime;
        skillEndTime = endTime;
        skillAction = action;
        skillEndAction = endAction;
        skillBeginAction = BeginAction;
        // With a wind-up of 0.5, a hit time of 0.3 and an end time of 1, the steps fall at 0.5,
        // 0.8 and 1.8 seconds. Without a wind-up the begin step runs inside this call.
        if (attackBefore > 0) BattleTimers.Schedule(this, this, SkillBeginCode, attackBefore);
        else SkillBegin();
    }

    /// <summary>As <see cref="PlaySkillAttack"/>, with the hit scheduled on the battle scene so it lands even if the unit dies.</summary>
    public void PlaySkillAttackUseByScene(float attackBefore, float hitTime, string skillEffectPath, string? hitPath, Action? action,
        float endTime, Action? endAction, Action? BeginAction, float newtime)
    {
        StartRoutine(SkillAttackByScene(attackBefore, hitTime, skillEffectPath, action, endTime, endAction, BeginAction, newtime));
    }

    System.Collections.IEnumerator SkillAttackByScene(float attackBefore, float hitTime, string path, Action? action,
        float endTime, Action? endAction, Action? BeginAction, float newtime)
    {
        if (attackBefore > 0) yield return new WaitForSeconds(attackBefore);
        BeginAction?.Invoke();
        if (newtime > 0) yield return new WaitForSeconds(newtime);
        SpawnCastEffect(path, 5f);
        // Only from here does the hit outlive the unit: a death during the earlier waits stops the
        // routine before the hit is handed over.
        if (action != null) GameScene.Instance?.DoDelay(hitTime, action);
        // This wait only times the end action, which stays with the unit and is lost if it dies
        // first.
        yield return new WaitForSeconds(hitTime);
        if (endTime == 0) yield break;
        yield return new WaitForSeconds(endTime);
        endAction?.Invoke();
    }

    void SkillBegin()
    {
        skillBeginAction?.Invoke();
        SpawnCastEffect(skillEffectPath, 2.5f);
        BattleTimers.Schedule(this, this, SkillHitCode, skillHitTime);
    }

    void SkillHit()
    {
        // The hit runs before the end is considered; an end time of 0 means the end action is not
        // called, even if one was given.
        skillAction?.Invoke();
        if (skillEndTime == 0) return;
        BattleTimers.Schedule(this, this, SkillEndCode, skillEndTime);
    }

    void SpawnCastEffect(string? path, float life)
    {
        // Without a path or a pool there is no effect, but the skill's other steps go on.
        if (string.IsNullOrEmpty(path) || FightGameObjectPool.Instance is not { } pool) return;
        var parent = GameScene.Instance?.fxParent;
        var fx = pool.CreateObject(path, EngineObject.IsValid(parent) ? parent!.Transform : null);
        if (fx == null) return;
        if (EngineObject.IsValid(shootPosition))
        {
            fx.Transform.Position = shootPosition!.Transform.Position;
            fx.Transform.Rotation = shootPosition.Transform.Rotation;
        }
        BattleTimers.CollectLater(fx, life);
    }

    void ITimedAction.OnTimer(int code, SoldierObj? unit, GameObject? obj)
    {
        switch (code)
        {
            case StopAttackCode:
                // Checked when the timer fires, so a skill begun or a death since scheduling keeps
                // the unit from being put back to idle.
                if (isDeath || _SkillBanRun) return;
                SetState(SoldierState.IDLE, true);
                break;
            case MeleeWindUpCode:
                MeleeSwing(unit);
                break;
            case MeleeStrikeCode:
                MeleeStrike(unit);
                break;
            case RangedShotCode:
                RangedShot(unit);
                break;
            case SkillBeginCode:
                SkillBegin();
                break;
            case SkillHitCode:
                SkillHit();
                break;
            case SkillEndCode:
                skillEndAction?.Invoke();
                break;
        }
    }
}
