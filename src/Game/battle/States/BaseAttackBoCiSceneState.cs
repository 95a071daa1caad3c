using System.Numerics;
using Engine.Runtime;
using Game.Data.Stats;
using Game.Shell;

namespace Game.Battle.States;

/// <summary>
/// A wave's fight: both sides woken and pointed at each other, items and skills allowed, the leaping units of
/// both sides launched 2.8 inside the other's front; each frame the lose and win rules decide.
/// </summary>
public abstract class BaseAttackBoCiSceneState : BaseSceneState
{
    /// <summary>How far inside the other side's front a leaper lands.</summary>
    public const float LeapDepth = 2.8f;

    public float PlayerFareastPoint = float.MinValue;
    public float EnemyFareastPoint = float.MaxValue;

    static readonly Func<bool> allow = static () => true, refuse = static () => false;

    protected BaseAttackBoCiSceneState(SceneStateType type) : base(type) { }

    public void SetAttack(int wave)
    {
        var scene = GameScene.Instance;
        if (scene == null) return;
        if (GameEntry.Instance is { } entry) entry.CurWave = wave + 1;
        if (Controller?.Contenter is { } map && wave >= map.boCiTypes.Length)
            Logger.Warning($"{GetType().Name}: the map has no wave {wave + 1}; it is won at once");
        scene.BeginAttack();
        GameSceneUI.Instance?.SetAllBtnUseState(allow);
        var targets = scene.WaveList(wave);
        TargetObjsCall targetCall = () => targets;
        foreach (var unit in scene.soldierObjs1)
        {
            float z = unit.Transform.Position.Z;
            if (z > PlayerFareastPoint) PlayerFareastPoint = z;
            unit.GetTargetObjsCall = targetCall;
            unit.SceneUpdateCall = UnitHolds.Free;
        }
        BattleTeams.InitTeamBuff(1, scene.soldierObjs1);
        foreach (var unit in targets)
        {
            float z = unit.Transform.Position.Z;
            if (z < EnemyFareastPoint) EnemyFareastPoint = z;
            if (unit.m_Agent != null) unit.m_Agent.Enabled = true;
            unit.SceneUpdateCall = UnitHolds.Free;
        }
        BattleTeams.InitTeamBuff(2, targets);
        BattleTeams.EnableTeamBuffs(true);
        SetZhanShiMove(wave);
    }

    public void SetZhanShiMove(int wave)
    {
        var scene = GameScene.Instance;
        if (scene == null) return;
        PlayerFareastPoint -= LeapDepth;
        EnemyFareastPoint += LeapDepth;
        float column = BattleTeams.MaxColLenght;
        // a side without units has no front to land on: its leapers would fly on for ever
        if (EnemyFareastPoint < float.MaxValue)
            foreach (var unit in scene.soldierObjs1) Leap(unit, EnemyFareastPoint, column, isPlayer: true);
        if (PlayerFareastPoint > float.MinValue)
            foreach (var unit in scene.WaveList(wave)) Leap(unit, PlayerFareastPoint, column, isPlayer: false);
    }

    static void Leap(SoldierObj unit, float frontZ, float column, bool isPlayer)
    {
        if (unit.IsHero || !SoldierProManager.Instance.CheckCanParabola(unit.soldierType)) return;
        var p = unit.Transform.Position;
        var t = new Vector3(p.X, p.Y, frontZ);
        var m = (p + t) * 0.5f;
        float s = p.X < 0 ? -column : column;
        float angle = Angle(unit.Transform.Forward, new Vector3(s, m.Y, m.Z) - p);
        unit.SetParabolaMove(angle, p, t, isPlayer ? p.X <= 0 : p.X >= 0, null);
    }

    /// <summary>Unsigned angle in degrees; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return 0f;
        float cos = Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    public virtual SceneStateEndType CheckAttackEnd(int wave)
    {
        var scene = GameScene.Instance;
        if (scene == null) return SceneStateEndType.None;
        if (scene.CheckIsLose(wave))
        {
            Close(scene);
            return SceneStateEndType.FightLose;
        }
        if (scene.CheckIsWin(wave))
        {
            Close(scene);
            BattleTeams.ShowSoldier(wave + 1, true);
            return SceneStateEndType.FightWin;
        }
        return SceneStateEndType.None;
    }

    static void Close(GameScene scene)
    {
        var hud = GameSceneUI.Instance;
        hud?.CollectAllCoin();
        scene.EndAttack();
        hud?.CanceUseSkill();
        BattleTeams.EnableTeamBuffs(false);
    }

    /// <summary>Leaving the wave: items in use end, and items and skills are refused until the next wave.</summary>
    public void EndAttack()
    {
        var hud = GameSceneUI.Instance;
        if (hud == null) return;
        hud.CancelFightItemUse();
        hud.SetAllBtnUseState(refuse);
    }

    public override void LeaveSceneState() => EndAttack();
}
