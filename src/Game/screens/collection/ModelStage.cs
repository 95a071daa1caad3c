using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Game.Screens.Collection;

/// <summary>
/// A unit model standing far off the map with its own camera, shown in a panel through a <see cref="RenderTextureView"/>.
/// The panel keeps <see cref="ModelRoot"/>; the stage goes when the panel goes.
/// </summary>
public sealed class ModelStage : Behaviour
{
    /// <summary>The layer of models shown in the UI.</summary>
    public const int UiLayer = 5;

    public Transform ModelRoot = null!;
    public Camera Camera = null!;
    public RenderTextureView? View;

    /// <summary>A stage at <paramref name="at"/> whose camera looks at the model from the front, shown by <paramref name="view"/>.</summary>
    public static ModelStage Create(string name, Vector3 at, RenderTextureView view)
    {
        var stage = new GameObject(name).AddComponent<ModelStage>();
        stage.Transform.Position = at;
        var root = new GameObject("ModelRoot");
        root.Transform.SetParent(stage.Transform, worldPositionStays: false);
        var camera = new GameObject("ModelCamera").AddComponent<Camera>();
        camera.Transform.SetParent(stage.Transform, worldPositionStays: false);
        camera.Transform.LocalPosition = new Vector3(0, 1.3f, -3.6f);
        camera.Transform.LookAt(at + new Vector3(0, 0.75f, 0));
        camera.FieldOfView = 38f;
        camera.Background = new Color(0.10f, 0.12f, 0.18f);
        stage.ModelRoot = root.Transform;
        stage.Camera = camera;
        stage.View = view;
        view.Camera = camera;
        view.Root = root;
        return stage;
    }

    /// <summary>
    /// Moves the camera so the whole model stands in the view with a margin round it, however tall or wide it is (a
    /// crown, a mount, a giant): its parts' boxes give its height and its reach from the turning axis.
    /// </summary>
    public void Frame(GameObject model)
    {
        float lo = float.MaxValue, hi = float.MinValue, reach = 0f;
        var origin = Transform.Position;
        foreach (var part in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (!part.Visible) continue;
            var m = part.Transform.WorldMatrix;
            var mesh = part.Mesh ?? PrimitiveMeshes.Of(part.Shape);
            for (int i = 0; i < 8; i++)
            {
                var local = new Vector3((i & 1) == 0 ? mesh.Min.X : mesh.Max.X, (i & 2) == 0 ? mesh.Min.Y : mesh.Max.Y, (i & 4) == 0 ? mesh.Min.Z : mesh.Max.Z);
                var corner = Vector3.Transform(local, m) - origin;
                lo = MathF.Min(lo, corner.Y);
                hi = MathF.Max(hi, corner.Y);
                reach = MathF.Max(reach, MathF.Sqrt(corner.X * corner.X + corner.Z * corner.Z));
            }
        }
        if (lo > hi) return;
        float aspect = View?.RectTransform is { } rt && rt.Size.Y > 0 ? rt.Size.X / rt.Size.Y : 1f;
        float tall = MathF.Max(hi - lo, 2f * reach / aspect) * FrameMargin;
        float distance = MathF.Max(tall / 2f / MathF.Tan(Camera.FieldOfView * MathF.PI / 360f), 2f) + reach;
        float centre = (lo + hi) / 2f;
        Camera.Transform.LocalPosition = new Vector3(0, centre + distance * 0.12f, -distance);
        Camera.Transform.LookAt(origin + new Vector3(0, centre, 0));
    }

    // the share of the view's height the model may fill
    const float FrameMargin = 1.25f;

    /// <summary>Puts an object and everything under it on the UI layer.</summary>
    public static void SetLayer(GameObject go, int layer)
    {
        go.Layer = layer;
        foreach (var child in go.Transform.Children) SetLayer(child.GameObject, layer);
    }

    /// <summary>Destroys the models under the root, last first.</summary>
    public static void Clear(Transform root)
    {
        for (int i = root.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(root.GetChild(i).GameObject);
    }
}
