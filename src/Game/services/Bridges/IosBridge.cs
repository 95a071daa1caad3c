using Engine.Runtime;

namespace Game.Services.Bridges;

/// <summary>
/// The bridge to a native cloud-log and store side. None exists on this platform: no sender is attached, so every
/// analytics event ends here unsent, and the rating request does nothing.
/// </summary>
public sealed class IosBridge : Behaviour
{
    static readonly Scoped<IosBridge> instance = new();

    public static IosBridge? Instance { get => instance.Value; private set => instance.Value = value; }

    static readonly Scoped<Action<string, OrderedDictionary<string, string>>> sender = new();

    /// <summary>
    /// Where a cloud-log sender would be attached, once per run; nothing attaches one, so events go nowhere.
    /// </summary>
    internal static Action<string, OrderedDictionary<string, string>>? Sender { get => sender.Value; set => sender.Value = value; }

    /// <summary>Start-up step: the bridge's own persistent object.</summary>
    public static void Init()
    {
        var go = new GameObject("[IosBridge]");
        go.AddComponent<IosBridge>();
        GameObject.DontDestroyOnLoad(go);
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void AliLogEvent(string eventName, OrderedDictionary<string, string> eventParams) => Sender?.Invoke(eventName, eventParams);

    /// <summary>The store's rating prompt; there is no store here.</summary>
    public void ShowMark() { }
}
