using System.Collections;
using System.Reflection;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Game.Core.Events;

namespace BattleBench;

/// <summary>What the engine holds alive at a moment: objects, components, behaviours, timers, tweens, routines and listeners.</summary>
public readonly record struct LiveCount(int Objects, int Components, int Behaviours, int Timers, int Tweens, int Routines, int Listeners)
{
    public static LiveCount Take(EngineRuntime runtime)
    {
        int objects = 0, components = 0;
        foreach (var root in SceneManager.AllRoots()) Walk(root.Transform, ref objects, ref components);
        return new LiveCount(objects, components, runtime.BehaviourCount, Engine.Framework.Timer.Count, Engine.Tweening.Tweens.Manager.Count, runtime.Routines.Count, CountListeners());
    }

    static void Walk(Transform t, ref int objects, ref int components)
    {
        if (!t.GameObject.Exists) return;
        objects++;
        components += t.GameObject.Components.Count;
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), ref objects, ref components);
    }

    /// <summary>Live objects by their root's, their parent's and their own name, to show where a count grows.</summary>
    public static Dictionary<string, int> ByName()
    {
        var names = new Dictionary<string, int>();
        foreach (var root in SceneManager.AllRoots()) Name(root.Transform, root.Name, "", names);
        return names;
    }

    static void Name(Transform t, string root, string parent, Dictionary<string, int> names)
    {
        if (!t.GameObject.Exists) return;
        var key = root + "/../" + parent + "/" + t.GameObject.Name;
        names[key] = names.GetValueOrDefault(key) + 1;
        for (int i = 0; i < t.ChildCount; i++) Name(t.GetChild(i), root, t.GameObject.Name, names);
    }

    /// <summary>The names whose count grew from <paramref name="before"/>, largest growth first.</summary>
    public static string Growth(Dictionary<string, int> before, Dictionary<string, int> after, int top = 6) =>
        string.Join("; ", after.Select(kv => (kv.Key, Grew: kv.Value - before.GetValueOrDefault(kv.Key))).Where(g => g.Grew > 0)
            .OrderByDescending(g => g.Grew).Take(top).Select(g => $"{g.Key} +{g.Grew}"));

    // the game's typed events and the engine's named ones keep their handlers private: a bench may look
    static int CountListeners()
    {
        int n = 0;
        var center = GameNotifyCenter.Instance;
        foreach (var f in typeof(GameNotifyCenter).GetFields(BindingFlags.Instance | BindingFlags.NonPublic))
            if (f.GetValue(center) is { } list && list.GetType().GetProperty("Snapshot")?.GetValue(list) is Array handlers) n += handlers.Length;
        if (typeof(GlobalEvent).GetField("listeners", BindingFlags.Static | BindingFlags.NonPublic)?.GetValue(null) is IDictionary named)
            foreach (var v in named.Values) n += ((ICollection)v!).Count;
        return n;
    }

    public override string ToString() =>
        $"{Objects} objects, {Components} components, {Behaviours} behaviours, {Timers} timers, {Tweens} tweens, {Routines} routines, {Listeners} listeners";
}
