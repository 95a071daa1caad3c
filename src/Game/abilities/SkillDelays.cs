using Engine.Runtime;
using Game.Battle;
using Game.Core.Events;

namespace Game.Abilities;

/// <summary>
/// The battle scene's delayed actions that hero skills start: a scene-state change leaves them running, leaving the
/// fight ends them.
/// </summary>
public static class SkillDelays
{
    static readonly List<Routine> running = new(8);
    static bool subscribed;

    static SkillDelays() => EngineRuntime.RegisterStaticReset(() =>
    {
        running.Clear();
        subscribed = false;
    });

    public static void Start(float time, Action action)
    {
        var scene = GameScene.Instance;
        if (scene == null) return;
        if (!subscribed)
        {
            GameNotifyCenter.Instance.GameStateNotification += OnGameState;
            subscribed = true;
        }
        running.RemoveAll(static r => !r.IsRunning);
        running.Add(scene.DoDelay(time, action));
    }

    /// <summary>Ends every pending delay; called when the fight is left.</summary>
    public static void StopAll()
    {
        for (int i = 0; i < running.Count; i++) running[i].Stop();
        running.Clear();
    }

    static void OnGameState(GameStateNotifyType type)
    {
        // a next level starts straight from the fight it leaves, without an end notification
        if (type is GameStateNotifyType.EndFight or GameStateNotifyType.StartFight or GameStateNotifyType.FastStartFight) StopAll();
    }
}
