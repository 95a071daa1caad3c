using Engine.Runtime;
using Game.Core.Startup;
using Game.Data.CountDowns;

namespace Game.Shell;

/// <summary>The one-frame scene every later scene change passes through: it drops the countdown caches and loads the target.</summary>
public sealed class LoadingScene : Behaviour
{
    protected override void Start()
    {
        // every countdown is read again from its record in the next scene
        CountDownTimerManager.Instance.ClearAllCountDown();
        SceneManager.LoadScene(ApplicationManager.SceneName);
    }
}
