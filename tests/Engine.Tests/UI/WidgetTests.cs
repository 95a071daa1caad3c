/*
 * Checks the finished widgets, namely toggles, sliders, dropdowns and images, by working them with
 * the mouse as a user would and reading their state or draw commands. Each test builds its widget
 * on a new scene, adds an Image where the widget must catch the pointer, and uses the scene's
 * helpers to step frames. Expected screen positions follow from the canvas centre at (360, 640).
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class WidgetTests
{
    static Toggle MakeToggle(UiTestScene ui, string name, float y, ToggleGroup? group)
    {
        var t = ui.Box<Toggle>(name, 0, y, 200, 60);
        t.GameObject.AddComponent<Image>();
        // The check mark lies over the toggle's centre, where Click aims, so it must not be a
        // raycast target itself.
        t.Graphic = ui.Box<Image>(name + "/check", 0, 0, 40, 40, t.Transform);
        t.Graphic.RaycastTarget = false;
        t.Group = group;
        return t;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_toggle_group_keeps_at_most_one_on(bool allowSwitchOff)
    {
        using var ui = new UiTestScene();
        var group = ui.Canvas.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var a = MakeToggle(ui, "a", 200, group);
        var b = MakeToggle(ui, "b", 0, group);
        a.IsOn = true;
        ui.Click((RectTransform)b.Transform);
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        // The check graphic is switched on and off along with the toggle's state.
        Assert.Equal((false, true), (a.Graphic!.Enabled, b.Graphic!.Enabled));

        // A second click on the active toggle turns it off only if the group allows having none
        // on; otherwise it stays on and remains the active one.
        ui.Click((RectTransform)b.Transform);
        Assert.Equal(!allowSwitchOff, b.IsOn);
        Assert.Equal(allowSwitchOff ? null : b, group.ActiveToggle());
    }

    [Theory]
    [InlineData(SlideDirection.LeftToRight, 0.25f, 2.5f)]
    [InlineData(SlideDirection.RightToLeft, 0.25f, 7.5f)]
    [InlineData(SlideDirection.LeftToRight, 0.5f, 5f)]
    public void A_slider_takes_its_value_from_the_press_along_the_track(SlideDirection direction, float along, float expected)
    {
        using var ui = new UiTestScene();
        var slider = ui.Box<Slider>("slider", 0, 0, 400, 40);
        slider.GameObject.AddComponent<Image>();
        slider.Direction = direction;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        var fill = UiFactory.Create("fill", slider.Transform);
        slider.FillRect = fill;
        // With no size of its own the fill is as wide as the slider makes it, which the width
        // check below depends on.
        fill.SizeDelta = Vector2.Zero;
        // NaN equals no expected value, so the test fails if the listener is never called.
        float got = float.NaN;
        slider.OnValueChanged.AddListener(v => got = v);

        var track = UiGeometry.ScreenRect((RectTransform)slider.Transform);
        // The track starts at x 160 and is 400 wide, so 0.25 presses at x 260. That is 2.5 of 10
        // from the left and 7.5 when the slider runs from right to left.
        ui.MoveTo(new Vector2(track.X + track.Width * along, track.Center.Y));
        ui.Press();
        ui.Release();
        Assert.Equal(expected, got, 3);
        // Comes to 400 * expected / 10, so a value of 2.5 fills 100 px and 7.5 fills 300 px.
        Assert.Equal(track.Width * 0.5f * (expected / 5f), fill.Size.X, 2);
        slider.WholeNumbers = true;
        // The present value is rounded without a new press. MathF.Round takes halves to the even
        // number, so 2.5 becomes 2 and 7.5 becomes 8.
        Assert.Equal(MathF.Round(expected), slider.Value);
    }

    [Fact]
    public void A_dropdown_opens_above_everything_and_a_chosen_option_shows_in_the_caption()
    {
        using var ui = new UiTestScene();
        var dropdown = ui.Box<Dropdown>("dd", 0, 0, 300, 60);
        dropdown.GameObject.AddComponent<Image>();
        dropdown.CaptionText = ui.Box<Text>("caption", 0, 0, 300, 60, dropdown.Transform);
        // The caption covers the whole dropdown and would otherwise lie between the pointer and
        // the widget.
        dropdown.CaptionText.RaycastTarget = false;
        dropdown.AddOptions(new[] { "一", "二", "三" });
        var cover = UiFactory.CreateCanvas("cover", sortingOrder: 100);
        ui.Step();

        ui.Click((RectTransform)dropdown.Transform);
        Assert.True(dropdown.IsExpanded);
        // Items are numbered from 0, so "Item 2" is the third option and gives the value 2.
        var item = dropdown.Transform.Find("Dropdown List/Content/Item 2") as RectTransform;
        ui.Click(item!);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("三", dropdown.CaptionText.Content);
        Assert.False(dropdown.IsExpanded);

        ui.Click((RectTransform)dropdown.Transform);
        // A press far from the list closes it and leaves the chosen value as it was.
        ui.MoveTo(new Vector2(10, 10));
        ui.Press();
        ui.Release();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        // Closing the list must not take an unrelated canvas with it.
        Assert.True(cover.IsAlive);
    }

    [Fact]
    public void A_long_dropdown_list_scrolls_to_its_last_option_and_opens_again_on_the_chosen_one()
    {
        using var ui = new UiTestScene();
        var dropdown = ui.Box<Dropdown>("dd", 0, 250, 300, 60);
        dropdown.GameObject.AddComponent<Image>();
        dropdown.ItemHeight = 40;
        dropdown.MaxVisibleItems = 5;
        dropdown.AddOptions(Enumerable.Range(0, 30).Select(i => "选项" + i));
        ui.Step();
        ui.Click((RectTransform)dropdown.Transform);
        var list = (RectTransform)dropdown.Transform.Find("Dropdown List")!;
        // Tests the item's centre, not its whole area. It reads the variable "list" at each call,
        // so it follows when that is set to the reopened list.
        bool InView(string item) =>
            UiGeometry.ScreenRect(list).Contains(UiGeometry.ScreenCenter((RectTransform)list.Find("Content/" + item)!));
        // Five visible items of 40 make 200, while all thirty need 1200, which leaves 1000 to
        // scroll.
        Assert.Equal(200, list.Size.Y, 1);
        Assert.True(InView("Item 0"));
        Assert.False(InView("Item 29"));

        var start = UiGeometry.ScreenCenter(list);
        ui.MoveTo(start);
        ui.Press();
        // Drags up by 1600 px in all, more than the 1000 there is to scroll, so the list ends at
        // its last item.
        for (int i = 1; i <= 8; i++) ui.MoveTo(start - new Vector2(0, 200 * i));
        ui.Release();
        ui.Step(30);
        Assert.True(InView("Item 29"));
        ui.Click((RectTransform)list.Find("Content/Item 29")!);
        Assert.Equal(29, dropdown.Value);

        ui.Click((RectTransform)dropdown.Transform);
        // Looked up again after reopening, so that InView measures the list that is open now.
        list = (RectTransform)dropdown.Transform.Find("Dropdown List")!;
        Assert.True(InView("Item 29"));
    }

    [Fact]
    public void An_image_draws_its_sprite_fill_and_grey_look_and_a_canvas_group_fades_it()
    {
        using var ui = new UiTestScene();
        var image = ui.Box<Image>("img", 0, 0, 200, 100);
        image.Sprite = new Sprite("Icons/x", 64, 32);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillAmount = 1.5f;
        image.Grey = true;
        image.Color = new Color(1, 0, 0, 0.8f);
        ui.Canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        ui.Step();
        var c = Assert.Single(ui.Drawn(DrawKind.Sprite));
        // The fill amount of 1.5 comes out limited to 1, and the alpha below is 0.8 * 0.5 = 0.4,
        // the image's own times the group's.
        Assert.Equal((FillMethod.Radial360, 1f, 2, true), (c.Fill, c.FillAmount, c.FillOrigin, c.Grey));
        Assert.Equal(0.4f, c.Color.A, 4);
        Assert.Equal(new RectF(260, 590, 200, 100), c.Rect);

        image.PreserveAspect = true;
        image.FillAmount = 0;
        ui.Step();
        // A filled image with amount 0 gives no sprite command at all, rather than an empty one.
        Assert.Empty(ui.Drawn(DrawKind.Sprite));
        image.FillAmount = 0.3f;
        ui.Step();
        // The sprite is 2:1 like the 200 x 100 box, so keeping the aspect changes nothing here.
        Assert.Equal(new RectF(260, 590, 200, 100), ui.Drawn(DrawKind.Sprite).Single().Rect);
        image.Type = ImageType.Simple;
        image.SetNativeSize();
        // Replaces the native size with a square. The 2:1 sprite then takes 200 x 100 in its
        // middle, from y 640 - 50 = 590, which is the same rectangle as before.
        image.RectTransform!.SizeDelta = new Vector2(200, 200);
        ui.Step();
        Assert.Equal(new RectF(260, 590, 200, 100), ui.Drawn(DrawKind.Sprite).Single().Rect);
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.RectTransform.Size);
    }
}
