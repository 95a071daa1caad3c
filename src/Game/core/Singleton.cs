using Engine.Runtime;

namespace Game.Core;

/// <summary>
/// Base of the game's managers, one per runtime scope (so one for the whole run): created on first read of
/// <see cref="Instance"/>, set up once through <see cref="Init"/> before it is published, never constructed twice.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    static readonly Scoped<T> _Instance = new();
    static readonly Scoped<UnderConstruction> constructing = new();

    public static T Instance
    {
        get
        {
            if (_Instance.Value is { } live) return live;
            // An Init that reaches back to its own Instance would silently build a second object; refuse it loudly.
            if (constructing.Value != null)
                throw new SingletonException("This " + typeof(T).Name + " Singleton Instance is under construction !!!");
            constructing.Value = UnderConstruction.Mark;
            T made = null!;
            try { made = new T(); }
            catch (System.Reflection.TargetInvocationException e) when (e.InnerException != null)
            {
                // a generic new() wraps what Init threw; callers should see the real fault
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
            finally { constructing.Value = null; }
            _Instance.Value = made;
            return made;
        }
    }

    /// <summary>True once the instance exists (reading this never creates it).</summary>
    public static bool HasInstance => _Instance.Value != null;

    protected Singleton()
    {
        if (_Instance.Value != null)
            throw new SingletonException("This " + typeof(T).Name + " Singleton Instance is not null !!!");
        Init();
    }

    protected virtual void Init() { }
}

/// <summary>Marks a singleton whose constructor is running.</summary>
sealed class UnderConstruction
{
    public static readonly UnderConstruction Mark = new();
}
