using Engine.Runtime;

namespace Game.Services.Bridges;

/// <summary>
/// The platform bridge of the contact button, on the persistent object "JuLiangUN". A phone build went through the
/// operator's own SDK; here the copy goes through the desktop clipboard.
/// </summary>
public sealed class AndroidController : Behaviour
{
    public const string ContactNumberKey = "ContactNumber";

    static readonly Scoped<AndroidController> instance = new();

    public static AndroidController? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>Start-up step: the bridge's own persistent object.</summary>
    public static void Init()
    {
        var go = new GameObject("JuLiangUN");
        go.AddComponent<AndroidController>();
        GameObject.DontDestroyOnLoad(go);
    }

    /// <summary>Whether the build carries a contact number to copy.</summary>
    public static bool HasContactNumber => OperatorSettings.Get(ContactNumberKey).Length > 0;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Puts the operator's contact number on the clipboard, then reads the clipboard back. False when nothing was
    /// copied: no number is configured or the clipboard refused it. Neither text is ever logged.
    /// </summary>
    public bool CopyQQ()
    {
        var number = OperatorSettings.Get(ContactNumberKey);
        if (number.Length == 0)
        {
            Logger.Warning("contact copy: no contact number is configured");
            return false;
        }
        var clipboard = EngineRuntime.Current?.Platform.Clipboard;
        if (clipboard == null || !clipboard.SetText(number))
        {
            Logger.Warning("contact copy: the clipboard could not be set");
            return false;
        }
        // the read-back follows the copy as on the phone; its text is not used
        clipboard.GetText();
        return true;
    }
}
