/*
 * Checks ray casts against box colliders: nearest hit, layer mask, distance limit, switched-off
 * objects, transformed boxes and rays made from screen points. Each test starts a headless engine
 * with a 540 x 960 view and places boxes through the Box helper. Casts follow directly, without a
 * frame being stepped, so they must see colliders and transforms as they stand at the time of the
 * call.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Runtime;

namespace Engine.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// The layer is an index, while casts take a bit mask: layer 10 is matched by 1 &lt;&lt; 10,
    /// which is 1024.
    /// </summary>
    static BoxCollider Box(string name, Vector3 at, Vector3 size, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    [Fact]
    public void Answers_the_nearest_collider_on_the_mask_within_the_distance()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform(540, 960));
        var near = Box("near", new Vector3(0, 0, 5), Vector3.One, 9);
        var far = Box("far", new Vector3(0, 0, 10), Vector3.One, 10);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // The unit box centred at Z 5 spans 4.5 to 5.5, so the ray meets its front face at 4.5
        // with a normal pointing back at the origin.
        Assert.True(Engine.Physics.Physics.Raycast(ray, out var hit));
        Assert.Same(near, hit.collider);
        Assert.Equal(4.5f, hit.distance, 4);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);

        // The mask holds only layer 10, so the near box on layer 9 is passed through although it
        // stands in the way.
        Assert.True(Engine.Physics.Physics.Raycast(ray, out hit, 200f, 1 << 10));
        Assert.Same(far, hit.collider);
        // The far box begins at 9.5, just beyond the limit of 9.
        Assert.False(Engine.Physics.Physics.Raycast(ray, out _, 9f, 1 << 10));

        var all = new List<RaycastHit>();
        Assert.Equal(2, Engine.Physics.Physics.RaycastAll(ray, all));
        Assert.Same(near, all[0].collider);
    }

    [Fact]
    public void Switched_off_colliders_and_objects_are_not_hit()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform(540, 960));
        var box = Box("box", new Vector3(0, 0, 5), Vector3.One, 0);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        box.Enabled = false;
        Assert.False(Engine.Physics.Physics.Raycast(ray, out _));
        // Switched back on before the object is deactivated, so the next miss can come only from
        // the object's own state.
        box.Enabled = true;
        box.GameObject.SetActive(false);
        Assert.False(Engine.Physics.Physics.Raycast(ray, out _));
        box.GameObject.SetActive(true);
        Assert.True(Engine.Physics.Physics.Raycast(ray, out _));
    }

    [Fact]
    public void A_turned_and_scaled_box_is_hit_where_it_stands()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform(540, 960));
        var ground = Box("ground", Vector3.Zero, new Vector3(1, 0.02f, 1), 10);
        // The scale stretches the slab to 40 by 60 and leaves its thickness at 0.02, so the top
        // lies at 0.01. Turning it about Y changes neither that height nor the ray's X of 3.
        ground.Transform.LocalScale = new Vector3(40, 1, 60);
        ground.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        var ray = new Ray(new Vector3(3, 10, 4), -Vector3.UnitY);
        Assert.True(Engine.Physics.Physics.Raycast(ray, out var hit, 200f, 1024));
        Assert.Equal(0.01f, hit.point.Y, 3);
        Assert.Equal(3f, hit.point.X, 3);
    }

    [Fact]
    public void A_screen_point_of_the_letterboxed_view_casts_through_the_camera()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform(540, 960));
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.Transform.Position = new Vector3(0, 10, 0);
        cam.Transform.LookAt(Vector3.Zero);
        Box("ground", Vector3.Zero, new Vector3(100, 0.02f, 100), 10);

        // the centre of the 540 x 960 view looks straight down at the origin
        var ray = Engine.Physics.Physics.ScreenPointToRay(cam, new Vector2(270, 480));
        Assert.True(Engine.Physics.Physics.Raycast(ray, out var hit, 200f, 1024));
        Assert.True(new Vector2(hit.point.X, hit.point.Z).Length() < 1e-3f);

        // the top edge of the view is half the vertical field of view away from the centre line
        ray = Engine.Physics.Physics.ScreenPointToRay(cam, new Vector2(270, 0));
        Assert.True(Engine.Physics.Physics.Raycast(ray, out hit, 200f, 1024));
        // 10 * tan 30° is about 5.774. The slab's top at 0.01 makes the real drop 9.99 and the hit
        // about 5.768, and both round to 5.77.
        float expected = 10f * MathF.Tan(30f * MathF.PI / 180f);
        // Taking the length leaves open which way the top edge points on the ground, as the camera
        // looks straight down.
        Assert.Equal(expected, MathF.Abs(new Vector2(hit.point.X, hit.point.Z).Length()), 2);
    }
}
