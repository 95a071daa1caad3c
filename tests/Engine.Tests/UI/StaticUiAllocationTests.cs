/*
 * Checks that a still screen with a long scrolling list costs no memory per frame, by running the
 * event system and a separate UiRenderer directly. The screen is built and stepped until it has
 * settled, both parts run once as a warm-up, and only then are 20 rounds measured.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.UI;

public sealed class StaticUiAllocationTests
{
    [Fact]
    public void A_still_screen_of_widgets_handles_events_and_draws_without_allocating()
    {
        using var ui = new UiTestScene();
        var events = EventSystem.Current!;
        var view = ui.Box("view", 0, 0, 600, 1000);
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = UiFactory.Create("content", view);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        scroll.Content = content;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 100; i++)
        {
            var card = UiFactory.Create<Button>("card" + i, content);
            card.GameObject.AddComponent<Image>().Sprite = new Sprite("Cards/" + i, 64, 64);
            ((RectTransform)card.Transform).SizeDelta = new Vector2(600, 120);
            var label = UiFactory.Create<Text>("label", card.Transform);
            // A colour tag, Chinese characters and a line break bring rich text and several runs
            // per label into the measured drawing.
            label.Content = $"<color=#ffcc00ff>卡牌</color> {i}\n等级 {i % 7}";
            label.Font = UiTestScene.Font;
        }
        // Puts the pointer over the list so that the event system has something under it to work
        // on.
        ui.MoveTo(UiGeometry.ScreenCenter(view));
        ui.Step(5);

        var frame = new DrawList();
        var renderer = new UiRenderer();
        renderer.Draw(frame);
        events.Run();
        long allocated = TestSupport.Allocations.Least(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                events.Run();
                // Without clearing, the list would grow with each round and the growth would count
                // as an allocation.
                frame.Clear();
                renderer.Draw(frame);
            }
        });
        Assert.Equal(0, allocated);
        // The list holds the last round alone, so this shows that the measured drawing produced
        // real output.
        Assert.True(frame.Count > 20);
    }
}
