using Engine.Runtime;

namespace Game.Core.Startup;

/// <summary>The one-frame scene every later scene change passes through: it drops the countdown caches and loads the target.</summary>
public sealed class LoadingScene : Behaviour
{
    /// <summary>Clears what must be read again in the next scene; the countdown manager plugs in here.</summary>
    public static Action? ClearCaches;

    static LoadingScene() => EngineRuntime.RegisterStaticReset(() => ClearCaches = null);

    protected override void Start()
    {
        ClearCaches?.Invoke();
        SceneManager.LoadScene(ApplicationManager.SceneName);
    }
}
