using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// The components the UI walk asks every node for, looked up once and kept on the node until its components change,
/// instead of scanning them twice a frame.
/// </summary>
internal sealed class NodeLookups
{
    int version = -1;
    Canvas? canvas;
    CanvasGroup? group;
    Mask? mask;
    Graphic? graphic;

    public static NodeLookups Of(GameObject go)
    {
        if (go.UiLookups is not NodeLookups found)
        {
            found = new NodeLookups();
            go.UiLookups = found;
        }
        if (found.version != go.ComponentsVersion || found.Stale()) found.Refresh(go);
        return found;
    }

    public Canvas? Canvas => canvas;
    public CanvasGroup? Group => group;
    public Mask? Mask => mask;
    public Graphic? Graphic => graphic;

    // a component destroyed this frame still sits on its object until the frame ends; another may stand behind it
    bool Stale() => canvas is { Exists: false } || group is { Exists: false } || mask is { Exists: false } || graphic is { Exists: false };

    void Refresh(GameObject go)
    {
        version = go.ComponentsVersion;
        canvas = go.GetComponent<Canvas>();
        group = go.GetComponent<CanvasGroup>();
        mask = go.GetComponent<Mask>();
        graphic = go.GetComponent<Graphic>();
    }
}
