using System.Numerics;
using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>
/// The entry to the tweening library: installs the manager into a runtime and makes value tweens and
/// sequences. Tweens on transforms, cameras and UI widgets are extension methods on those types.
/// </summary>
public static class Tweens
{
    sealed class State
    {
        public TweenManager? Manager;
        public EngineRuntime? Runtime;
    }

    static readonly Scoped<State> state = new(static () => new State());

    /// <summary>Adds the tween manager to the runtime's frame (once); later calls return the same manager.</summary>
    public static TweenManager Install(EngineRuntime runtime)
    {
        var existing = runtime.GetSystem<TweenManager>();
        if (existing == null)
        {
            existing = new TweenManager();
            runtime.AddSystem(existing);
        }
        var s = state.Get();
        s.Manager = existing;
        s.Runtime = runtime;
        return existing;
    }

    /// <summary>The manager of the scope's engine, installed on first use; a detached one in a scope with no engine yet.</summary>
    public static TweenManager Manager
    {
        get
        {
            var s = state.Get();
            var runtime = EngineRuntime.Current;
            if (s.Manager != null && s.Runtime == runtime) return s.Manager;
            if (runtime != null) return Install(runtime);
            s.Runtime = null;
            return s.Manager ??= new TweenManager();
        }
    }

    /// <summary>Registers a tween made by a factory so that it starts playing.</summary>
    public static T Play<T>(T tween) where T : Tween
    {
        Manager.Add(tween);
        return tween;
    }

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Play(new ValueTween<float>(getter, setter, end, duration, Lerps.Float));

    public static ValueTween<double> To(Func<double> getter, Action<double> setter, double end, float duration) =>
        Play(new ValueTween<double>(getter, setter, end, duration, Lerps.Double));

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Play(new ValueTween<Vector2>(getter, setter, end, duration, Lerps.Vector2));

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Play(new ValueTween<Vector3>(getter, setter, end, duration, Lerps.Vector3));

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Play(new ValueTween<Color>(getter, setter, end, duration, Lerps.Color));

    /// <summary>Counts from one number to another, handing every step to <paramref name="onValue"/>.</summary>
    public static ValueTween<float> Value(float from, float to, float duration, Action<float> onValue) =>
        To(() => from, onValue, to, duration);

    public static ValueTween<double> Value(double from, double to, float duration, Action<double> onValue) =>
        To(() => from, onValue, to, duration);

    /// <summary>An empty sequence, playing from now; fill it in the same frame.</summary>
    public static Sequence Sequence() => Play(new Sequence());

    /// <summary>Kills every tween acting on the target; with <paramref name="complete"/> they first jump to their ends.</summary>
    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    public static bool IsTweening(object target) => Manager.IsTweening(target);
}
