/*
 * Changes the components of a UI node between frames and checks that drawing and raycasting
 * follow. Each change is followed by a step, because the counts are read from what the last frame
 * drew.
 */
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The UI walk keeps what it found on each node; a node whose components change is looked at afresh.</summary>
public sealed class CanvasWalkLookupTests
{
    static int Drawn(UiTestScene ui) => ui.Drawn(DrawKind.Rect).Count() + ui.Drawn(DrawKind.Sprite).Count();

    [Fact]
    public void A_graphic_or_group_added_or_removed_after_the_node_was_walked_counts_from_the_next_frame()
    {
        using var ui = new UiTestScene();
        var node = ui.Box("node", 0, 0, 100, 100);
        ui.Step();
        Assert.Equal(0, Drawn(ui));

        var image = node.GameObject.AddComponent<Image>();
        ui.Step();
        Assert.Equal(1, Drawn(ui));
        Assert.Equal(node.GameObject, ui.Runtime.GetSystem<EventSystem>()!.RaycastAt(UiGeometry.ScreenCenter(node)));

        var hidden = ui.Box("hidden", 0, 0, 100, 100, node).GameObject;
        hidden.AddComponent<Image>();
        var group = node.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        // Alpha 0 on the parent's group hides both the node's own image and the child's.
        ui.Step();
        Assert.Equal(0, Drawn(ui));

        EngineObject.Destroy(group);
        ui.Step();
        // Two are drawn once the group is gone: the node's image and the child's.
        Assert.Equal(2, Drawn(ui));

        EngineObject.Destroy(image);
        ui.Step();
        Assert.Equal(1, Drawn(ui));
        // The child has the same centre and size, so with the parent's image gone the ray lands on
        // the child.
        Assert.Equal(hidden, ui.Runtime.GetSystem<EventSystem>()!.RaycastAt(UiGeometry.ScreenCenter(node)));
    }
}
