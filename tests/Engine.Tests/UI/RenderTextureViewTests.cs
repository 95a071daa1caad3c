/*
 * Checks that a RenderTextureView draws its model through its own camera inside the UI, and that
 * the model stays out of the main camera's picture for as long as the view holds it. The fixture
 * builds one world and one panel; a test changes the view if needed, steps the engine and reads
 * the command list of the last frame. That list has the world meshes first, then the UI in sibling
 * order, with the model between BeginView and EndView.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RenderTextureViewTests
{
    /// <summary>A world with a main camera and a ground, a model far off with its own camera, and a panel showing it.</summary>
    sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The field initializer runs before the constructor body, so the engine and its scope
        /// exist before the first GameObject is made.
        /// </summary>
        public readonly UiTestScene Ui = new();
        public readonly GameObject Model;
        public readonly Camera ModelCamera;
        public readonly RenderTextureView View;

        public Fixture()
        {
            GameObject.CreateWith<Camera>("main camera").Transform.Position = new Vector3(0, 10, -10);
            GameObject.CreateWith<MeshRenderer>("ground").Shape = MeshShape.Plane;

            Model = new GameObject("model");
            Model.Transform.Position = new Vector3(1000, 0, 0);
            var body = new GameObject("body").AddComponent<MeshRenderer>();
            body.Shape = MeshShape.Capsule;
            // The body keeps its local zero position and so moves to the model's (1000, 0, 0),
            // which the first test reads back from the mesh command.
            body.Transform.SetParent(Model.Transform, worldPositionStays: false);
            ModelCamera = GameObject.CreateWith<Camera>("model camera");
            ModelCamera.Transform.Position = new Vector3(1000, 1, -4);

            // The red and blue images are siblings before and after the panel, so their two Rect
            // commands show whether the view is drawn at its place in the order.
            Ui.Box<Image>("before", 0, 0, 400, 400).Color = Color.Red;
            View = Ui.Box<RenderTextureView>("panel", 0, 0, 200, 300);
            View.Camera = ModelCamera;
            View.Root = Model;
            Ui.Box<Image>("after", 0, 0, 100, 100).Color = Color.Blue;
        }

        public IReadOnlyList<DrawCommand> Frame => Ui.Runtime.LastFrame.Commands;

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void The_view_draws_its_model_in_the_ui_order_and_the_world_keeps_its_camera()
    {
        using var f = new Fixture();
        f.Ui.Step();

        var kinds = f.Frame.Select(c => c.Kind == DrawKind.Mesh ? $"Mesh {c.Mesh}" : c.Kind.ToString());
        Assert.Equal(new[] { "Mesh Plane", "Rect", "BeginView", "Mesh Capsule", "EndView", "Rect" }, kinds);
        var frame = f.Ui.Runtime.LastFrame;
        Assert.Equal(new Vector3(0, 10, -10), frame.Camera.Position);
        var begin = frame.Commands[2];
        // The 200 x 300 panel is centred on the screen point (360, 640): 360 - 100 = 260 and 640 -
        // 150 = 490.
        Assert.Equal(new RectF(260, 490, 200, 300), begin.Rect);
        Assert.Equal(new Vector3(1000, 1, -4), frame.Views[begin.View].Position);
        Assert.Equal(new Vector3(1000, 0, 0), frame.Commands[3].World.Translation);
    }

    public enum ViewChange { None, Disabled, NoCamera, RootCleared, Destroyed }

    /// <summary>
    /// With Disabled or NoCamera the view still holds its root, so the model shows in neither
    /// place. Clearing the root or destroying the view gives the model back to the world.
    /// </summary>
    [Theory]
    [InlineData(ViewChange.None, false, true)]
    [InlineData(ViewChange.Disabled, false, false)]
    [InlineData(ViewChange.NoCamera, false, false)]
    [InlineData(ViewChange.RootCleared, true, false)]
    [InlineData(ViewChange.Destroyed, true, false)]
    public void A_model_held_by_a_view_is_never_drawn_by_the_main_camera(ViewChange change, bool inWorld, bool inView)
    {
        using var f = new Fixture();
        switch (change)
        {
            case ViewChange.Disabled: f.View.Enabled = false; break;
            case ViewChange.NoCamera: f.View.Camera = null; break;
            case ViewChange.RootCleared: f.View.Root = null; break;
            case ViewChange.Destroyed: EngineObject.Destroy(f.View.GameObject); break;
        }
        f.Ui.Step(2);

        int begin = f.Frame.ToList().FindIndex(c => c.Kind == DrawKind.BeginView);
        // World meshes precede the UI, so taking commands until the first other kind, here the red
        // Rect, leaves out the capsule drawn inside the view.
        var world = f.Frame.TakeWhile(c => c.Kind == DrawKind.Mesh);
        Assert.Equal(inWorld, world.Any(c => c.Mesh == MeshShape.Capsule));
        // FindIndex gives -1 when no view was drawn, and the check on begin keeps that from being
        // used as an index.
        Assert.Equal(inView, begin >= 0 && f.Frame[begin + 1].Mesh == MeshShape.Capsule);
        Assert.Equal(f.Frame.Count(c => c.Kind == DrawKind.BeginView), f.Frame.Count(c => c.Kind == DrawKind.EndView));
    }

    [Fact]
    public void A_view_on_screen_draws_without_allocating()
    {
        using var f = new Fixture();
        f.Ui.Step(3);
        Assert.Equal(0, TestSupport.Allocations.Least(() => f.Ui.Step(20)));
        // Shows that the zero was measured with the view really drawing, not with a frame that
        // left it out.
        Assert.Contains(f.Frame, c => c.Kind == DrawKind.BeginView);
    }
}
