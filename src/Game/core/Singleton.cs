using Engine.Runtime;

namespace Game.Core;

/// <summary>
/// Base of the process-wide managers: created on first read of <see cref="Instance"/>, set up once
/// through <see cref="Init"/> before it is published, and never constructed twice.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    static T? _Instance;
    static bool constructing;

    static readonly bool registered = EngineRuntime.RegisterStaticReset(() => { _Instance = null; constructing = false; });

    public static T Instance
    {
        get
        {
            if (_Instance != null) return _Instance;
            // An Init that reaches back to its own Instance would silently build a second object; refuse it loudly.
            if (constructing)
                throw new SingletonException("This " + typeof(T).Name + " Singleton Instance is under construction !!!");
            constructing = true;
            try { _Instance = new T(); }
            catch (System.Reflection.TargetInvocationException e) when (e.InnerException != null)
            {
                // a generic new() wraps what Init threw; callers should see the real fault
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
            finally { constructing = false; }
            return _Instance;
        }
    }

    /// <summary>True once the instance exists (reading this never creates it).</summary>
    public static bool HasInstance => _Instance != null;

    protected Singleton()
    {
        if (_Instance != null)
            throw new SingletonException("This " + typeof(T).Name + " Singleton Instance is not null !!!");
        Init();
    }

    protected virtual void Init() { }
}
