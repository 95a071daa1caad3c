/*
 * Shakes a transform by moving it to random points around its starting position, with a reach that
 * shrinks on each timer tick. shake records the start position and works out the length and the
 * shrink step, then starts an interval timer that calls doUpdate until the length is used up. Both
 * work on one shared State, which the static properties also expose.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Timer = Engine.Framework.Timer;

namespace Game.DevTools.Leftovers;

/// <summary>A camera shake on the framework's interval timer; nothing in the game starts one.</summary>
public class CameraTool : Behaviour
{
    sealed class State
    {
        public float Time, DcTime, Intensity, NwIntensity;
        public Vector3 OldPos;
        public Transform? Ts;
        public TimerEvent? Te;
        /// <summary>
        /// Locked until shake runs, so an early doUpdate does nothing.
        /// </summary>
        public bool Lock = true;
    }

    static readonly Scoped<State> state = new(static () => new State());

    public const float decay = 0.01f;
    public static float time { get => state.Get().Time; set => state.Get().Time = value; }
    public static float dctime { get => state.Get().DcTime; set => state.Get().DcTime = value; }
    public static float intensity { get => state.Get().Intensity; set => state.Get().Intensity = value; }
    public static float nwintensity { get => state.Get().NwIntensity; set => state.Get().NwIntensity = value; }
    public static Vector3 oldpos { get => state.Get().OldPos; set => state.Get().OldPos = value; }
    public static Transform? ts { get => state.Get().Ts; set => state.Get().Ts = value; }
    public static TimerEvent? te { get => state.Get().Te; set => state.Get().Te = value; }
    public static bool _lock { get => state.Get().Lock; set => state.Get().Lock = value; }

    /// <summary>A shake without strength or length would divide by zero, so it does nothing.</summary>
    public static void shake(Transform transform, float intensity, float time)
    {
        // Written as negated comparisons so that NaN is refused as well.
        if (!(intensity > 0) || !(time > 0)) return;
        var s = state.Get();
        s.Lock = false;
        s.Ts = transform;
        s.OldPos = transform.Position;
        // Length is strength times time: intensity 0.5 and time 2 give 1, about 100 ticks of 0.01.
        // The step below is then 0.01 / 0.5 / 2 * 0.2 = 0.002, so the reach falls by about 0.2,
        // from 0.5 to 0.3.
        s.Time = intensity * time;
        s.DcTime = 0;
        s.NwIntensity = decay / intensity / time * 0.2f;
        s.Intensity = intensity;
        s.Te = Timer.CallBackOfIntervalTimer(decay, _ => doUpdate());
    }

    public static void doUpdate()
    {
        var s = state.Get();
        if (s.Ts == null || s.Lock) return;
        // At the end the exact start position is put back, since the last random offset would
        // otherwise remain.
        if (s.DcTime >= s.Time)
        {
            s.Lock = true;
            s.Ts.Position = s.OldPos;
            if (s.Te != null) Timer.DestroyTimer(s.Te, false);
            return;
        }
        s.Ts.Position = s.OldPos + InsideUnitSphere() * s.Intensity;
        s.Intensity -= s.NwIntensity;
        s.DcTime += decay;
    }

    /// <summary>
    /// Draws from the enclosing cube until a point falls inside the unit ball; cube corners, up to
    /// 1.73 away, would exceed the intended reach.
    /// </summary>
    static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
