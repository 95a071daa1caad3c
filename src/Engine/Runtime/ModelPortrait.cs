using System.Numerics;

namespace Engine.Runtime;

/// <summary>
/// A model as one camera saw it, for a sprite to show (a card face's portrait): the model's meshes as they stood
/// when taken, and a camera that frames them from the front, a little from above and to the side. A window
/// backend renders it once into a texture of <see cref="Size"/> pixels; without one the sprite is its placeholder.
/// </summary>
public sealed class ModelPortrait
{
    const float FieldOfView = 30f;

    ModelPortrait(DrawList meshes, int size)
    {
        Meshes = meshes;
        Size = size;
    }

    /// <summary>The meshes, with the camera that frames them and a clear background.</summary>
    public DrawList Meshes { get; }

    public int Size { get; }

    /// <summary>
    /// A sprite of <paramref name="size"/> pixels showing <paramref name="model"/> as it stands now; the model may be
    /// destroyed afterwards. Headless it draws as its placeholder colour and shape, which stay the same for a path.
    /// </summary>
    public static Sprite Capture(string path, GameObject model, int size, Color placeholder, PlaceholderShape shape = PlaceholderShape.Circle)
    {
        // kept as long as the sprite: room for one model, not a battle
        var meshes = new DrawList(commands: 64, particles: 0);
        WorldRenderer.CollectSubtree(model.Transform, meshes);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var commands = meshes.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var mesh = c.Geometry ?? PrimitiveMeshes.Of(c.Mesh);
            for (int k = 0; k < 8; k++)
            {
                var corner = new Vector3((k & 1) == 0 ? mesh.Min.X : mesh.Max.X, (k & 2) == 0 ? mesh.Min.Y : mesh.Max.Y, (k & 4) == 0 ? mesh.Min.Z : mesh.Max.Z);
                var p = Vector3.Transform(corner, c.World);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        var centre = commands.Count > 0 ? (min + max) / 2f : model.Transform.Position;
        float radius = commands.Count > 0 ? MathF.Max(0.01f, Vector3.Distance(min, max) / 2f) : 1f;
        var t = model.Transform;
        var towards = Vector3.Normalize(t.Forward + t.Right * 0.45f + Vector3.UnitY * 0.35f);
        float distance = radius / MathF.Sin(FieldOfView * MathUtil.Deg2Rad / 2f);
        meshes.Camera = new CameraView
        {
            Position = centre + towards * distance,
            Target = centre,
            Up = Vector3.UnitY,
            FieldOfView = FieldOfView,
            Background = Color.Clear,
        };
        meshes.HasCamera = true;
        return new Sprite(path, size, size) { PlaceholderColor = placeholder, Shape = shape, Portrait = new ModelPortrait(meshes, size) };
    }
}
