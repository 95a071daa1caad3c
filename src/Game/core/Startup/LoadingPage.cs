using System.Collections;
using Engine.Runtime;

namespace Game.Core.Startup;

/// <summary>Loads the main scene asynchronously, showing the progress as a bar and a percentage.</summary>
public sealed class LoadingPage : Behaviour
{
    AsyncOperation? _async;

    protected override void Start() => StartRoutine(LoadMain());

    IEnumerator LoadMain()
    {
        _async = SceneManager.LoadSceneAsync(ApplicationManager.MainScene);
        if (_async == null) yield break;
        _async.AllowSceneActivation = false;
        while (!_async.IsDone)
        {
            if (_async.Progress >= 0.9f) _async.AllowSceneActivation = true;
            yield return null;
        }
    }
}
