namespace Engine.Runtime;

/// <summary>
/// A scene load in progress. Progress climbs to 0.9 and holds there until activation is allowed;
/// the scene is then built on the next frame, and progress becomes 1 with IsDone.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName, IEnumerator<float>? preload)
    {
        SceneName = sceneName;
        Preload = preload;
    }

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public event Action<AsyncOperation>? Completed;

    internal IEnumerator<float>? Preload;
    internal bool PreloadFinished;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
