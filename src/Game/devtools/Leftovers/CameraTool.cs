using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Timer = Engine.Framework.Timer;

namespace Game.DevTools.Leftovers;

/// <summary>A camera shake on the framework's interval timer; nothing in the game starts one.</summary>
public class CameraTool : Behaviour
{
    public static float decay = 0.01f;
    public static float time;
    public static float dctime;
    public static float intensity;
    public static float nwintensity;
    public static Vector3 oldpos;
    public static Transform? ts;
    public static TimerEvent? te;
    public static bool _lock = true;

    static CameraTool() => EngineRuntime.RegisterStaticReset(() =>
    {
        time = dctime = intensity = nwintensity = 0;
        oldpos = Vector3.Zero;
        ts = null;
        te = null;
        _lock = true;
    });

    /// <summary>A shake without strength or length would divide by zero, so it does nothing.</summary>
    public static void shake(Transform transform, float intensity, float time)
    {
        if (!(intensity > 0) || !(time > 0)) return;
        _lock = false;
        ts = transform;
        oldpos = transform.Position;
        CameraTool.time = intensity * time;
        dctime = 0;
        nwintensity = decay / intensity / time * 0.2f;
        CameraTool.intensity = intensity;
        te = Timer.CallBackOfIntervalTimer(decay, _ => doUpdate());
    }

    public static void doUpdate()
    {
        if (ts == null || _lock) return;
        if (dctime >= time)
        {
            _lock = true;
            ts.Position = oldpos;
            if (te != null) Timer.DestroyTimer(te, false);
            return;
        }
        ts.Position = oldpos + InsideUnitSphere() * intensity;
        intensity -= nwintensity;
        dctime += decay;
    }

    static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
