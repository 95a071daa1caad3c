using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Game.Screens.Hub.Boxes;

/// <summary>
/// The off-screen stand where a window's card model stands, with its own camera, shown in the window's
/// <see cref="View"/> panel. Window templates scale their model roots in UI units (a few hundred), so the stand
/// shrinks its content back to world size. The stand follows the window: on while it shows, gone with it.
/// </summary>
public sealed class ModelStage : Behaviour
{
    const float UiToWorld = 1f / 200f;

    // stands made so far in this scope: each gets a place of its own, away from the others' cameras
    sealed class State { public int Stands; }
    static readonly Scoped<State> state = new(static () => new State());

    public RenderTextureView View = null!;

    GameObject? stand;
    Transform? content;

    /// <summary>Where the window puts its model root.</summary>
    public Transform Content
    {
        get
        {
            EnsureStand();
            return content!;
        }
    }

    protected override void Awake() => EnsureStand();

    void EnsureStand()
    {
        if (stand != null) return;
        int n = state.Get().Stands++;
        stand = new GameObject("ModelStage_" + GameObject.Name);
        GameObject.DontDestroyOnLoad(stand);
        stand.Transform.Position = new Vector3(-5000f - 50f * n, -500f, 0f);
        var scaler = new GameObject("Content");
        scaler.Transform.SetParent(stand.Transform, worldPositionStays: false);
        scaler.Transform.LocalScale = new Vector3(UiToWorld);
        content = scaler.Transform;

        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.SetParent(stand.Transform, worldPositionStays: false);
        camera.Transform.LocalPosition = new Vector3(0f, 1.3f, -6.5f);
        camera.Transform.LookAt(stand.Transform.Position + new Vector3(0f, 1f, 0f));
        camera.FieldOfView = 30f;
        camera.Background = Color.Clear;
        View.Camera = camera;
        View.Root = stand;
        stand.SetActive(GameObject.ActiveInHierarchy);
    }

    protected override void OnEnable()
    {
        if (stand != null) stand.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (stand != null && stand.Exists) stand.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (stand != null && stand.Exists) EngineObject.Destroy(stand);
        stand = null;
    }
}
