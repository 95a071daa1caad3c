/*
 * Runs a unit's frame: Update chooses between a jump, a step taken over by a scene hook, a
 * scripted walk and the fight, and checks buffs after the last two. In the fight, SoldierFighting
 * sets the unit lists for its side, FindAttackTarget picks from them, and distance decides whether
 * the unit runs, idles or attacks. Attack hands the later blow or shot to BattleTimers together
 * with the target of that moment, so the target may have died by the time it is used. The lists
 * are shared, so taking a unit out here takes it out for other holders too.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Battle.Units;
using Game.Config;
using Game.Core.Pools;
using Game.Data.Stats;

namespace Game.Battle;

public partial class SoldierObj
{
    /// <summary>Seconds from a melee swing to its blow.</summary>
    public const float MeleeDelay = 0.3f;
    const string CannonFlashPath = "FX/Attack/47/Shoothit";

    // made once per unit, so a shot hands its splash over without a new delegate
    readonly Action<SoldierObj?> splashCall;

    /// <summary>The list targets come from: the scene state's or wave's when set, else all enemies.</summary>
    public List<SoldierObj> TargetLists()
    {
        if (GetTargetObjsCall != null) return GetTargetObjsCall();
        return GameScene.Instance?.soldierObjs2 ?? BattleTeams.NoUnits;
    }

    protected override void Update()
    {
        var scene = GameScene.Instance;
        if (scene != null && scene.gameState == GameState.ReadyForFight) return;
        // A jumping unit returns before the fight and the buff check, so its buffs do not advance
        // until it lands.
        if (Inparabola)
        {
            ParabolaUpdate();
            return;
        }
        // A hook that returns true has handled the whole frame: no walk, fight or buff check
        // follows.
        if (SceneUpdateCall != null && SceneUpdateCall(this)) return;
        // The walk needs an agent; a unit without one goes to the fight even while NeedFollow is
        // set.
        if (m_Agent != null && NeedFollow) SoldierFollowPos();
        else if (scene != null) SoldierFighting(scene);
        CheckBuffs(Time.DeltaTime);
    }

    void SoldierFighting(GameScene scene)
    {
        // While the state is ATTACK the unit neither retargets nor moves from here, which holds it
        // in its attack pose.
        if (scene.gameState == GameState.Ready || soldierState == SoldierState.ATTACK || teamType == TeamType.None) return;
        bool healer = AttackType == SoldierAttackType.Cure;
        if (teamType == TeamType.Team1)
        {
            attackSoldierObjs = healer ? scene.soldierObjs1 : TargetLists();
            selfTeamsObjs = scene.soldierObjs1;
        }
        else
        {
            // The lists mirror those of Team1: what TargetLists gives is this side's own units, so
            // its healers look there and its fighters look in soldierObjs1.
            attackSoldierObjs = healer ? TargetLists() : scene.soldierObjs1;
            selfTeamsObjs = TargetLists();
        }
        var target = FindAttackTarget();
        // Runs after the target is chosen but before the null check, so the hook also ticks on
        // frames without a target.
        UpdateCall?.Invoke(Time.DeltaTime);
        if (target == null) return;
        if (SpMoveCall != null && SpMoveCall(this, m_Agent)) return;
        if (_SkillBanAttack)
        {
            if (m_Agent != null) m_Agent.Speed = GetRunSpeed();
            return;
        }
        var targetPos = target.Transform.Position;
        Vector3 from = Transform.Position;
        if (m_Agent != null)
        {
            // Set again each fighting frame, because the scripted walk leaves its own radius and
            // stopping distance on the same agent.
            m_Agent.Radius = Myradius();
            m_Agent.StoppingDistance = GetStopDistance();
            m_Agent.SetDestination(targetPos);
            from = m_Agent.Transform.Position;
        }
        float distance = Vector3.Distance(from, targetPos);
        if (m_Agent != null) m_Agent.Speed = GetRunSpeed();
        if (distance <= attackRang)
        {
            Transform.LookAt(targetPos);
            // A healer in range only idles here. The compare is strict: with attackSpeed 1 and a
            // swing at 10.0, the next comes on the first frame after 11.0.
            if (!healer && Time.TimeSinceStart - attackTime > attackSpeed)
            {
                // Stamped before Attack, so an attack that _BanAttack refuses still uses up the
                // interval.
                attackTime = Time.TimeSinceStart;
                Attack();
                return;
            }
            if (!_SkillBanRun) SetState(SoldierState.IDLE, true);
            return;
        }
        if (!_SkillBanRun) SetState(SoldierState.RUN, true);
    }

    /// <summary>
    /// Chooses the target: the nearest, or for a range above 3 the farthest within range when the nearest stands
    /// between half the range and the range. Dead units leave the (shared) list on the way.
    /// </summary>
    public SoldierObj? FindAttackTarget()
    {
        currentTarget = null;
        var list = attackSoldierObjs;
        if (list == null || list.Count == 0) return null;
        // Walks backwards so that RemoveAt shifts only entries already looked at.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var u = list[i];
            if (!EngineObject.IsValid(u) || u.isDeath) list.RemoveAt(i);
        }
        bool healer = AttackType == SoldierAttackType.Cure;
        bool longRange = attackRang > 3f;
        bool inRange = false, close = false;
        float best = float.MaxValue;
        var pos = Transform.Position;
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (u == null || u == this || (healer && u.AttackType == SoldierAttackType.Cure)) continue;
            float d = Vector3.Distance(pos, u.Transform.Position);
            // Equal distances keep the earlier unit in the list, since only a strictly nearer one
            // replaces it.
            if (d >= best || u.isDeath || u._Hide) continue;
            currentTarget = u;
            best = d;
            if (longRange)
            {
                // Overwritten at each new nearest unit, so it ends up describing the final one;
                // close can stay set because later picks are only nearer.
                inRange = d <= attackRang;
                close |= d <= attackRang * 0.5f;
            }
        }
        // With range 10 and units at 6, 8 and 9.5, the nearest lies between 5 and 10, so the one
        // at 9.5 is taken. With a unit at 4, close is set and that one stays the target.
        if (longRange && currentTarget != null && inRange && !close)
        {
            float far = -1f;
            for (int i = 0; i < list.Count; i++)
            {
                var u = list[i];
                if (u == null || u == this || u.isDeath || u._Hide) continue;
                float d = Vector3.Distance(pos, u.Transform.Position);
                // Strict, unlike the inRange test: a lone unit at exactly the range is not picked
                // here and simply remains the target from the first pass.
                if (d < attackRang && d > far)
                {
                    far = d;
                    currentTarget = u;
                }
            }
        }
        tempSoldierObj = currentTarget;
        return currentTarget;
    }

    /// <summary>Starts a normal attack on the current target.</summary>
    public void Attack()
    {
        if (_BanAttack || _SkillBanAttack) return;
        var scene = GameScene.Instance;
        if (scene != null) scene.gameState = GameState.Fighting;
        // Taken once, so the delayed blow or shot keeps this target even if currentTarget changes
        // meanwhile.
        var target = currentTarget;
        if (AttackType is SoldierAttackType.Parabola or SoldierAttackType.ShootAndHit)
            BattleTimers.Schedule(this, this, RangedShotCode, AttackDelay, target);
        else
        {
            // Comes on top of MeleeDelay: a wind-up of 0.4 puts the blow about 0.7 seconds after
            // this call, while 0 swings at once.
            float windUp = GetAttackBeforeTime();
            if (windUp > 0) BattleTimers.Schedule(this, this, MeleeWindUpCode, windUp, target);
            else MeleeSwing(target);
        }
        if (!_SkillBanRun) SetState(SoldierState.ATTACK, true);
        StopAttack(attackAnimTime);
    }

    /// <summary>The swing effect at the shoot point; the strike follows after the melee delay.</summary>
    void MeleeSwing(SoldierObj? target)
    {
        // Null when there is no effect path or pool; the strike below is scheduled all the same.
        var fx = SpawnAtShootPoint(ShootFxPath);
        if (fx != null)
        {
            if (AttackType == SoldierAttackType.NoShootAndHit)
            {
                if (!Alive(target)) fx.SetActive(false);
                else
                {
                    // Stretches the effect from the shoot point to the target's hit point by
                    // passing it the distance between them.
                    if (fx.GetComponent<ShootController>() is { } beam && EngineObject.IsValid(shootPosition))
                    {
                        var from = shootPosition!.Transform.Position;
                        var to = HitPoint(target!);
                        fx.Transform.Position = from;
                        fx.Transform.LookAt(to);
                        beam.SetDanDaoDistance(Vector3.Distance(from, to));
                    }
                    BattleTimers.CollectLater(fx, 0.7f);
                }
            }
            else BattleTimers.CollectLater(fx, 1f);
        }
        BattleTimers.Schedule(this, this, MeleeStrikeCode, MeleeDelay, target);
    }

    /// <summary>
    /// The sound and AttackCall come before the target check, so they happen even when the target
    /// died during the delay; only the damage and hit effect are dropped.
    /// </summary>
    void MeleeStrike(SoldierObj? target)
    {
        if (GameScene.Instance is { PlayAttackSound: true }) PlayAttackMusic();
        AttackCall?.Invoke(this);
        if (!Alive(target)) return;
        // With a splash radius the target gets no separate hit: it is struck as one of the list's
        // units, at distance 0 from the centre.
        if (DamgeRange > 0) DamgeRangeCallBack(target);
        else target!.Hit(GetDamage(), false, IsCrit());
        GameScene.Instance?.ShowHitFx(HitFxPath, HitPoint(target!));
    }

    /// <summary>
    /// The target goes to the projectile unchecked, so it may be null or already dead by then.
    /// </summary>
    void RangedShot(SoldierObj? target)
    {
        var scene = GameScene.Instance;
        if (soldierType == SoldierType.DaPao && !IsHero && EngineObject.IsValid(shootPosition) && scene != null)
        {
            var t = shootPosition!.Transform;
            scene.ShowHitFx(CannonFlashPath, t.Position + t.Forward * 0.5f);
        }
        AttackCall?.Invoke(this);
        if (scene is { PlayAttackSound: true }) PlayAttackMusic();
        var shot = SpawnAtShootPoint(ShootFxPath);
        if (shot == null) return;
        var move = shot.GetComponent<ShootMove>();
        // An effect without ShootMove is only shown for a second; no damage is dealt on this path.
        if (move == null)
        {
            BattleTimers.CollectLater(shot, 1f);
            return;
        }
        Action<SoldierObj?>? callback = null;
        if (DamgeRange > 0) callback = splashCall;
        // Damage and crit are settled at launch for the shot itself, whereas DamgeRangeCallBack
        // reads Damage and rolls crits when it runs.
        move.InitShoot(GetDamage(), this, target, HitFxPath, callback, AttackType == SoldierAttackType.Parabola, IsCrit());
    }

    /// <summary>Hits every visible living unit of the target list strictly inside the splash radius of the centre.</summary>
    public void DamgeRangeCallBack(SoldierObj? center)
    {
        // A centre that is dead but still a valid object gives a splash; a destroyed one has no
        // position to measure from.
        if (!EngineObject.IsValid(center) || attackSoldierObjs == null) return;
        var c = center!.Transform.Position;
        var list = attackSoldierObjs;
        // last to first: a hit may take its unit (and others, through death hooks) out of this very list
        for (int i = list.Count - 1; i >= 0; i--)
        {
            // One hit may remove several units, leaving the index past the end; skipping lets the
            // loop come back into range.
            if (i >= list.Count) continue;
            var u = list[i];
            if (!EngineObject.IsValid(u) || u._Hide || u.isDeath) continue;
            // Each unit struck gets its own crit roll.
            if (Vector3.Distance(u.Transform.Position, c) < DamgeRange) u.Hit(GetDamage(), false, IsCrit());
        }
    }

    /// <summary>
    /// Zero or negative damage, as after strong debuffs, becomes 1; a small positive value such as
    /// 0.4 is kept.
    /// </summary>
    public double GetDamage() => Damage <= 0 ? 1 : Damage;

    public bool IsCrit() => GameRandom.Value < Crit;

    static bool Alive(SoldierObj? unit) => EngineObject.IsValid(unit) && !unit!.isDeath;

    static Vector3 HitPoint(SoldierObj unit) =>
        EngineObject.IsValid(unit.hitPosition) ? unit.hitPosition!.Transform.Position : unit.Transform.Position;

    /// <summary>
    /// Returns null for an empty path, a missing pool or a failed creation, so callers must check.
    /// Without a valid shoot point the effect starts at the unit itself.
    /// </summary>
    GameObject? SpawnAtShootPoint(string path)
    {
        if (string.IsNullOrEmpty(path) || FightGameObjectPool.Instance is not { } pool) return null;
        var parent = GameScene.Instance?.fxParent;
        var fx = pool.CreateObject(path, EngineObject.IsValid(parent) ? parent!.Transform : null);
        if (fx == null) return null;
        var from = EngineObject.IsValid(shootPosition) ? shootPosition!.Transform : Transform;
        fx.Transform.Position = from.Position;
        fx.Transform.Rotation = from.Rotation;
        return fx;
    }

    /// <summary>Starts a jump into a wave: hidden, at double animation speed, curving sideways at first.</summary>
    public void SetParabolaMove(float MaxAngle, Vector3 BeginPos, Vector3 TargetPos, bool IsRight, Action<SoldierObj>? callback)
    {
        this.IsRight = IsRight;
        _MaxAngle = MaxAngle;
        _TargetPos = TargetPos;
        _BeginPos = BeginPos;
        ParabolaEndCall = callback;
        Inparabola = true;
        // The jump writes the transform directly, so the agent is off until ParabolaUpdate lands
        // the unit.
        if (m_Agent != null) m_Agent.Enabled = false;
        // The full length against which ParabolaUpdate scales the turn; BeginPos is only measured
        // from, and the unit is not moved there.
        DistanceToTarget = Vector3.Distance(BeginPos, TargetPos);
        SetAnimSpeed(2f);
        // Keeps the unit out of target choice and splash hits while it is in the air.
        _Hide = true;
        if (!_SkillBanRun) SetState(SoldierState.RUN, true);
    }

    // The least share of a jump step that must bring the unit nearer its landing point.
    const float ParabolaMinProgress = 0.1f;

    void ParabolaUpdate()
    {
        Transform.LookAt(_TargetPos);
        float distance = Vector3.Distance(Transform.Position, _TargetPos);
        if (distance <= 0.03f)
        {
            // Cleared before the callback, which therefore sees a landed, visible unit with its
            // agent on.
            Inparabola = false;
            if (m_Agent != null) m_Agent.Enabled = true;
            _Hide = false;
            ParabolaEndCall?.Invoke(this);
            SetAnimSpeed(1f);
            return;
        }
        // Falls from 1 at the start to 0 at the landing point: with _MaxAngle 60 and a jump of 10,
        // the turn is 60° at distance 10, 30° at 5 and 6° at 1. A jump of no length gets 0 instead
        // of a division by zero.
        float f = DistanceToTarget > 0 ? MathF.Min(1f, distance / DistanceToTarget) : 0f;
        float yaw = Math.Clamp(IsRight ? f * _MaxAngle : -f * _MaxAngle, -MathF.Abs(_MaxAngle), MathF.Abs(_MaxAngle));
        var facingTarget = Transform.Rotation;
        Transform.Rotation = facingTarget * Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
        // Capped at the distance left, so a long frame cannot overshoot.
        float step = MathF.Min(ParabolamoveSpeed * Time.DeltaTime, distance);
        var next = Transform.Position + Transform.Forward * step;
        // A sideways step of 90° or more, or one too long for its angle, brings the unit no nearer, and the distance
        // that sets the angle then never shrinks: such a step goes straight at the landing point, so every jump lands.
        if (Vector3.Distance(next, _TargetPos) > distance - ParabolaMinProgress * step)
        {
            // At distance 1 with step 0.14, the step must end within 0.986. A 60° turn ends near
            // 0.94 and is kept; a 90° turn ends near 1.01, so the unit goes straight to 0.86.
            Transform.Rotation = facingTarget;
            next = Transform.Position + Transform.Forward * step;
        }
        Transform.Position = next;
    }

    /// <summary>One step of a scripted move between waves, at run speed 6, facing the start direction on arrival.</summary>
    void SoldierFollowPos()
    {
        var agent = m_Agent!;
        agent.Radius = 0.02f;
        agent.StoppingDistance = followingDistance;
        var p = Transform.Position;
        // Height is dropped from the unit's side only, so FollowPos must lie at height 0 or close
        // to it; further off than followingDistance, the walk would never count as finished.
        vector3Item = new Vector3(p.X, 0, p.Z);
        float distance = Vector3.Distance(vector3Item, FollowPos);
        if (distance < agent.StoppingDistance)
        {
            agent.SetDestination(FollowPos);
            if (!_SkillBanRun) SetState(SoldierState.IDLE, true);
            Transform.Rotation = BeginRotation;
            // Cleared before FollowEndCall, so the callback can set up the next walk without
            // having it wiped.
            NeedFollow = false;
            FollowEndCall?.Invoke(this);
            return;
        }
        agent.Speed = GetRunSpeed();
        agent.SetDestination(FollowPos);
        if (!_SkillBanRun) SetState(SoldierState.RUN, true);
    }

    /// <summary>Chases <see cref="followTarget"/>; nothing calls it.</summary>
    public void SoldierFollow()
    {
        // Moves one step per call and, unlike SoldierFollowPos, measures with height and raises no
        // end callback.
        if (m_Agent == null || !EngineObject.IsValid(followTarget)) return;
        m_Agent.Radius = 0.02f;
        m_Agent.StoppingDistance = followingDistance;
        var target = followTarget!.Transform.Position;
        if (Vector3.Distance(Transform.Position, target) < followingDistance)
        {
            if (!_SkillBanRun) SetState(SoldierState.IDLE, true);
            return;
        }
        m_Agent.Speed = GetRunSpeed();
        m_Agent.SetDestination(target);
        if (!_SkillBanRun) SetState(SoldierState.RUN, true);
    }

    /// <summary>Heals every living unit of the target list by 3% of its life; nothing calls it.</summary>
    public void Cure()
    {
        // The sound plays even when there is no list. BeCured is called with its cap on, so a unit
        // with MaxLife 200 gains at most 6.
        UnitSounds.Play("ResumeHp");
        var list = attackSoldierObjs;
        if (list == null) return;
        for (int i = list.Count - 1; i >= 0; i--)
            if (i < list.Count && Alive(list[i])) list[i].BeCured(0.03f, false);
    }
}
