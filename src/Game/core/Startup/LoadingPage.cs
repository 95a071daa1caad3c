using System.Collections;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace Game.Core.Startup;

/// <summary>Brings the main scene up asynchronously with a fill bar, a percentage and typed dots.</summary>
public sealed class LoadingPage : Behaviour
{
    static readonly Scoped<string> sceneToLoad = new(static () => ApplicationManager.MainScene);

    /// <summary>The scene the page brings up: the main scene, unless the program starts another in its place.</summary>
    public static string SceneToLoad { get => sceneToLoad.Get(); set => sceneToLoad.Value = value; }

    public Text? progressText;
    public Text? dotText;
    public Image? fillBar;
    AsyncOperation? _async;

    protected override void Start()
    {
        if (dotText != null)
        {
            dotText.SupportRichText = true;
            dotText.TypeText("...", 1f).SetEase(Ease.Linear).SetLoops(-1);
        }
        if (fillBar != null) fillBar.FillAmount = 0;
        StartRoutine(LoadMain());
    }

    IEnumerator LoadMain()
    {
        _async = SceneManager.LoadSceneAsync(SceneToLoad);
        if (_async == null) yield break;
        _async.AllowSceneActivation = false;
        while (!_async.IsDone)
        {
            Show(_async.Progress);
            if (_async.Progress >= 0.9f)
            {
                Show(1f);
                _async.AllowSceneActivation = true;
            }
            yield return null;
        }
    }

    /// <summary>Past 0.9 the bar shows full, so it never rests at 90 per cent.</summary>
    void Show(float p)
    {
        bool full = p > 0.9f;
        if (fillBar != null) fillBar.FillAmount = full ? 1f : p;
        if (progressText != null) progressText.Content = full ? "100%" : (int)(p * 100) + "%";
    }
}
