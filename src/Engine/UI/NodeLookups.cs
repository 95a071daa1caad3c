using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// The components the UI walk asks every node for, looked up once and kept on the node until its components change,
/// instead of scanning them twice a frame.
/// </summary>
internal readonly struct NodeLookups
{
    readonly GameObject go;

    NodeLookups(GameObject go) => this.go = go;

    public static NodeLookups Of(GameObject go)
    {
        if (go.UiLookupsVersion != go.ComponentsVersion || Stale(go)) Refresh(go);
        return new NodeLookups(go);
    }

    public Canvas? Canvas => (Canvas?)go.UiCanvas;
    public CanvasGroup? Group => (CanvasGroup?)go.UiGroup;
    public Mask? Mask => (Mask?)go.UiMask;
    public Graphic? Graphic => (Graphic?)go.UiGraphic;

    // a component destroyed this frame still sits on its object until the frame ends; another may stand behind it
    static bool Stale(GameObject go) =>
        go.UiCanvas is { Exists: false } || go.UiGroup is { Exists: false } || go.UiMask is { Exists: false } || go.UiGraphic is { Exists: false };

    static void Refresh(GameObject go)
    {
        go.UiLookupsVersion = go.ComponentsVersion;
        go.UiCanvas = go.GetComponent<Canvas>();
        go.UiGroup = go.GetComponent<CanvasGroup>();
        go.UiMask = go.GetComponent<Mask>();
        go.UiGraphic = go.GetComponent<Graphic>();
    }
}
