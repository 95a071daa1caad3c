using Engine.Runtime;

namespace Engine.Tests.Runtime;

/// <summary>A behaviour that writes each lifecycle call it receives into its scope's journal.</summary>
public sealed class Probe : Behaviour
{
    static readonly Scoped<List<string>> journal = new(static () => new List<string>());

    /// <summary>The calls the probes of the current scope received, in order.</summary>
    public static List<string> Journal => journal.Get();

    public Action<Probe>? OnUpdate;
    public string Label = "";

    void Note(string what) => Journal.Add($"{(Label.Length > 0 ? Label : GameObject.Name)}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
    protected override void OnApplicationFocus(bool focused) => Note($"Focus({focused})");
    protected override void OnApplicationQuit() => Note("Quit");
}
