/*
 * Checks the layout checker from finding faults to judging them. Screen builds a small UI by hand,
 * and its Inspect draws a frame and passes it to LayoutInspector; the fault tests start from one
 * clean layout and add a single defect, so the report must hold that defect and nothing else.
 * Further tests ask Press.Blocker what lies over a control, run a Session inside a caller's scope,
 * and pass findings through the allow list to a Verdict. Positions are in canvas units from the
 * parent's centre, and later siblings draw over earlier ones.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.Fonts;
using LayoutCheck;
using LayoutCheck.Inspection;

namespace Game.Tests.Tools;

public sealed class LayoutCheckTests
{
    /// <summary>
    /// The engine tests' UI scene at 540x960 (the canvas at the reference 720x1280, centre origin, y up) and the widgets
    /// of a screen; its engine runs in a scope of the test's own until disposed.
    /// </summary>
    sealed class Screen : IDisposable
    {
        readonly Engine.Tests.UI.UiTestScene ui = new();
        /// <summary>
        /// Null until PageBar has run; Inspect hands it to the inspector as the bar that may hide
        /// what scrolls or lies beneath it.
        /// </summary>
        public RectTransform? Bar;

        public Screen()
        {
            // 540x960 has the same shape as the 720x1280 canvas, so one canvas unit is 0.75 of a
            // pixel in both directions.
            ui.Platform.ScreenWidth = 540;
            ui.Platform.ScreenHeight = 960;
        }

        public Canvas Canvas => ui.Canvas;

        public void Dispose() => ui.Runtime.Shutdown();

        public RectTransform Box(string name, float x, float y, float w, float h, Transform? parent = null) => ui.Box(name, x, y, w, h, parent);

        public Image Picture(string name, float x, float y, float w, float h, Transform? parent = null)
        {
            var image = Box(name, x, y, w, h, parent).GameObject.AddComponent<Image>();
            image.Color = new Color(0.3f, 0.4f, 0.5f);
            return image;
        }

        /// <summary>
        /// The button shares its object with the image, which gives it an area to be pressed.
        /// </summary>
        public Button Button(string name, float x, float y, float w, float h, Transform? parent = null)
        {
            var image = Picture(name, x, y, w, h, parent);
            return image.GameObject.AddComponent<Button>();
        }

        public Text Label(string name, string content, float x, float y, float w, float h, Transform? parent = null)
        {
            var text = Box(name, x, y, w, h, parent).GameObject.AddComponent<Text>();
            text.FontSize = 28;
            text.Alignment = TextAnchor.MiddleCenter;
            text.Content = content;
            return text;
        }

        /// <summary>A vertical list in a masked viewport: rows of 100 stacked from the content's top.</summary>
        public ScrollRect List(string name, float x, float y, float w, float h, int rows, float contentHeight)
        {
            var view = Picture(name, x, y, w, h);
            view.GameObject.AddComponent<Mask>();
            var scroll = view.GameObject.AddComponent<ScrollRect>();
            scroll.Horizontal = false;
            scroll.MovementType = ScrollMovementType.Clamped;
            // The content is stretched across the viewport and hangs from its top edge, so a
            // change of height moves only its lower end. The end of the scroll range therefore
            // follows contentHeight and not the rows.
            var content = UiFactory.Create("Content", view.Transform);
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            content.SizeDelta = new Vector2(0, contentHeight);
            scroll.Content = content;
            for (int i = 0; i < rows; i++)
            {
                var row = Button("Row" + i, 0, 0, w - 20, 90, content);
                var rt = (RectTransform)row.Transform;
                rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
                // Row i reaches from 10 + 100 * i to 100 + 100 * i below the content's top. With
                // eight rows the last one ends at 800, so a content height of 810 leaves a margin
                // of 10.
                rt.AnchoredPosition = new Vector2(0, -55 - 100 * i);
                Label("Name", "第" + (i + 1) + "行", 0, 0, 200, 40, row.Transform);
            }
            return scroll;
        }

        /// <summary>A page bar across the screen's foot, drawn over what comes before it.</summary>
        public void PageBar()
        {
            // The bar covers y -640 to -520, the lowest 120 units of the canvas.
            var bar = Picture("PageBar", 0, -580, 720, 120);
            Bar = (RectTransform)bar.Transform;
            Button("Tab", -200, 0, 120, 100, bar.Transform);
        }

        /// <summary>A window opened by the window manager, on its own canvas, with a message near the top.</summary>
        public void Window()
        {
            // The window manager opens windows from templates, so one is registered under the
            // window's path for the time of the call and removed again even if opening throws.
            Resources.RegisterTemplate(FixtureWindow.Path, () =>
            {
                var rt = UiFactory.Create(nameof(FixtureWindow));
                rt.GameObject.AddComponent<FixtureWindow>();
                // the window's shade is meant to lie over the screen beneath
                Picture("Shade", 0, 0, 720, 1280, rt).Color = new Color(0, 0, 0, 0.6f);
                Label("Message", "奖励已领取", 0, 560, 300, 40, rt);
                return rt.GameObject;
            });
            try { Engine.Framework.UIManager.OpenUIWindow(nameof(FixtureWindow)); }
            finally { Resources.UnregisterTemplate(FixtureWindow.Path); }
        }

        public List<Problem> Inspect()
        {
            // A step comes first so that LastFrame shows the widgets as they are now, including
            // changes made since the last frame.
            ui.Step();
            return LayoutInspector.Inspect(ui.Runtime.LastFrame, new InspectScope
            {
                PageBar = Bar,
                Wheel = (at, amount) =>
                {
                    // The pointer moves before the wheel turns so that the scroll reaches the list
                    // under it, and the step lets the engine act on both before the inspector
                    // looks again.
                    ui.Platform.MoveMouse(at);
                    ui.Platform.Scroll(amount);
                    ui.Step();
                },
            });
        }
    }

    sealed class FixtureWindow : Engine.Framework.UIWindowBase
    {
        /// <summary>
        /// The path repeats the window's name as folder and file; the template has to be registered
        /// under the path the manager looks up for that name.
        /// </summary>
        public const string Path = "UI/" + nameof(FixtureWindow) + "/" + nameof(FixtureWindow);
    }

    /// <summary>A window of common parts laid out well: a titled panel, buttons with labels, a banded card, a list that scrolls to its end.</summary>
    static void Clean(Screen s)
    {
        // The panel covers y -50 to 450, which leaves the strip around y 560 free for the faults
        // added later.
        var panel = s.Picture("Panel", 0, 200, 600, 500);
        s.Label("Title", "每日任务", 0, 200, 400, 50, panel.Transform);
        var ok = s.Button("Ok", -120, -180, 200, 80, panel.Transform);
        s.Label("Label", "领取", 0, 0, 180, 60, ok.Transform);
        s.Button("Close", 120, -180, 200, 80, panel.Transform);
        // a card whose ground is two bands laid a unit over each other, its name on the seam between them
        var card = s.Box("Card", -200, 50, 100, 120, panel.Transform);
        // The upper band spans -0.5 to 60.5 and the lower -60.5 to 0.5, so they share one unit.
        // The name lies across both but is drawn after them, so nothing may be reported.
        s.Picture("BandTop", 0, 30, 100, 61, card);
        s.Picture("BandBottom", 0, -30, 100, 61, card);
        s.Label("Name", "弓箭手", 0, 0, 96, 40, card);
        // The viewport ends at y -500, 20 above the page bar, and the content scrolls by 810 - 400
        // = 410, enough to bring the last row into view.
        s.List("List", 0, -300, 600, 400, rows: 8, contentHeight: 810);
        s.PageBar();
    }

    /// <summary>
    /// Each row pairs a fixture name, which selects a case in the test's switch, with the full
    /// expected report: entries in ordinal order, joined by commas. The name "clean" has no case,
    /// so it leaves the layout as it is.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "clean", "" },
        { "a text wider than its rect", "overflow Wide" },
        { "a wrapped text with lines cut", "overflow Cut" },
        { "two buttons over each other", "overlap Left/Right" },
        { "a button drawn over", "covered Ok/Lid" },
        { "a count across an icon", "covered Count/Icon" },
        { "a list whose content ends before its rows", "scroll-end List/Row7, unreachable List/Row6" },
        { "a row under the page bar", "unreachable Row" },
        { "a button off screen", "unreachable Far" },
        { "a character the font lacks", "glyph Odd" },
        { "fallback metrics", "fallback Plain" },
        { "a press area under a picture that takes its presses", "covered Tap/Cover" },
        { "a label of the screen beneath drawn over a window", "covered Message/Strip" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_reported_and_a_clean_screen_reports_nothing(string fixture, string expected)
    {
        using var s = new Screen();
        // The fault is added on top of the clean layout, so an exact match also shows that the
        // defect causes no second report elsewhere.
        Clean(s);
        switch (fixture)
        {
            case "a text wider than its rect":
                // With overflow allowed the text stays on one line; its 13 characters at size 28
                // need roughly 364 units where the rect has 200.
                s.Label("Wide", "这是一个放不下的很长的标题", 0, 560, 200, 40).HorizontalOverflow = HorizontalWrapMode.Overflow;
                break;
            case "a wrapped text with lines cut":
                // Wrapping stays on here, so the text needs several lines while a height of 40 has
                // room for only one of size 28.
                s.Label("Cut", "这是一个放不下的很长的说明文字", 0, 560, 200, 40);
                break;
            case "two buttons over each other":
                // Left spans x -350 to -250 and Right -270 to -170, so they share 20 units.
                s.Button("Left", -300, 560, 100, 80);
                s.Button("Right", -220, 560, 100, 80);
                break;
            case "a button drawn over":
                // Ok stands at y -20 to 60 on the canvas and the lid at 46 to 70, so it hides the
                // button's upper edge but stays clear of the label's centred characters; only the
                // button is reported.
                s.Picture("Lid", -120, 58, 150, 24);
                break;
            case "a count across an icon":
                // The icon spans x 220 to 280 and the count's rect 260 to 320, so the number
                // begins on the picture and runs off it.
                s.Picture("Icon", 250, 560, 60, 60);
                s.Label("Count", "x10", 290, 560, 60, 40);
                break;
            case "a list whose content ends before its rows":
                // The scroll now stops with 610 units of content shown. Row6 begins exactly there
                // and Row7 ends at 800, so neither can be brought into view, while Row5 ends at
                // 600 and still can.
                s.Canvas.Transform.Find("List/Content")!.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(0, 610);
                break;
            case "a row under the page bar":
                s.Button("Row", 200, -560, 200, 80);
                // Clean has already added the bar, so the new row would be drawn over it; moving
                // the bar to the end puts it on top. The row spans y -600 to -520, all of it
                // behind the bar.
                s.Bar!.SetAsLastSibling();
                break;
            case "a button off screen":
                // The button spans x 350 to 450 and the canvas ends at 360, so its centre is off
                // screen although a strip of 10 still shows.
                s.Button("Far", 400, 560, 100, 80);
                break;
            case "a character the font lacks":
                // U+E000 is a private-use code point, so a text font need not have a glyph for it;
                // the two characters before it are ordinary.
                s.Label("Odd", "奖励\uE000", 0, 560, 200, 40);
                break;
            case "fallback metrics":
                s.Label("Plain", "奖励", 0, 560, 200, 40).Font = FontFace.CreateFallback();
                break;
            case "a press area under a picture that takes its presses":
                // A fully transparent image cannot be seen but still takes presses, so the picture
                // laid over it counts as a cover. It leaves a rim of only 5 units on each side.
                s.Button("Tap", -250, 560, 120, 80).GetComponent<Image>()!.Color = Color.Clear;
                s.Picture("Cover", -250, 560, 110, 70);
                break;
            case "a label of the screen beneath drawn over a window":
                // The window must open first; the strip then goes on another canvas with a higher
                // sorting order, at the same place and size as the window's message.
                s.Window();
                var above = UiFactory.CreateCanvas("Strips", sortingOrder: 10);
                s.Picture("Strip", 0, 560, 300, 40, above.Transform);
                break;
        }
        var problems = s.Inspect();
        // Sorting makes the comparison independent of the order in which the inspector finds
        // things.
        Assert.Equal(expected, string.Join(", ", problems.Select(Brief).Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void A_control_under_a_mask_that_takes_the_taps_cannot_be_pressed()
    {
        using var s = new Screen();
        s.PageBar();
        var tab = s.Bar!.Find("Tab")!.GameObject;
        // The result is not needed; the call steps a frame so that the bar and tab are laid out
        // before the blocker is asked for.
        s.Inspect();
        Assert.Null(LayoutCheck.Screens.Press.Blocker(tab));

        // the tutorial's mask over everything but what it points at
        s.Picture("Mask", 0, 0, 720, 1280).Color = new Color(0, 0, 0, 0.45f);
        s.Inspect();
        Assert.EndsWith("/Mask", LayoutCheck.Screens.Press.Blocker(tab));
    }

    [Fact]
    public void A_session_plays_in_a_scope_of_its_own_and_gives_the_callers_back_when_it_ends()
    {
        var data = Directory.CreateTempSubdirectory("legions-layout-session").FullName;
        try
        {
            using var outer = new Game.Tests.Host.HostBuilder().BeginScope();
            // Set to a level other than the Warning that the session uses, so that its return
            // afterwards can be seen.
            Logger.MinimumLevel = LogLevel.Debug;
            using (var game = new Session(data, 540, 960, new ManualClock(Game.Tests.Host.HostBuilder.DefaultNow)))
            {
                game.Step(2);
                // While the session lives, the current scope and the current runtime are its own,
                // not the caller's.
                Assert.NotSame(outer, RuntimeScope.Current);
                Assert.Same(game.App.Runtime, EngineRuntime.Current);
                Assert.Equal(LogLevel.Warning, Logger.MinimumLevel);
            }
            Assert.Same(outer, RuntimeScope.Current);
            // Ending the session must not end the scope it was started from.
            Assert.False(outer.Ended);
            // The caller's scope had no engine running, so null is what has to come back.
            Assert.Null(EngineRuntime.Current);
            Assert.Equal(LogLevel.Debug, Logger.MinimumLevel);
        }
        finally { Directory.Delete(data, true); }
    }

    [Fact]
    public void The_allow_list_names_what_is_meant_and_an_entry_naming_nothing_is_a_problem()
    {
        var findings = new Findings();
        // The two badge findings differ only in card number and screen state, so one entry with
        // Card# is enough for both; the shop finding matches no entry.
        findings.Add("CardsPage", "fresh 540x960", new Problem(ProblemKind.Covered, "Hub/Card12/Badge", "Hub/Card12/Icon", "drawn over it by 20x20"));
        findings.Add("CardsPage", "level30 540x960", new Problem(ProblemKind.Covered, "Hub/Card3/Badge", "Hub/Card3/Icon", "drawn over it by 20x20"));
        findings.Add("ShopPage", "fresh 540x960", new Problem(ProblemKind.Overlap, "Hub/Buy", "Hub/Info", "the two lie over each other by 9x9"));
        var allowed = AllowEntry.Parse(
            "# meant\n\ncovered | Cards* | **/Card#/Badge | **/Icon | the new-card badge sits on the card\n" +
            "covered | * | **/Finger | ** | the guide's finger points at what it covers\n");

        // TipsWindow is passed as a window that was not opened, and complete says that the run
        // covered the whole game, which makes an unmatched entry a problem.
        var verdict = Verdict.Of(findings, allowed, new[] { "TipsWindow" }, complete: true);

        // The two badge findings count as one.
        Assert.Equal(1, verdict.Allowed);
        Assert.Equal(new[]
        {
            "not-opened TipsWindow: no player could open it",
            "overlap Hub/Buy / Hub/Info: the two lie over each other by 9x9  [ShopPage; fresh 540x960]",
            "unmatched allow-list line 4: covered | * | **/Finger | ** matches nothing",
        }, verdict.Problems);
        // a run that leaves screens out cannot tell an entry names nothing
        var partial = Verdict.Of(new Findings(), allowed, Array.Empty<string>(), complete: false);
        // Both entries match nothing in this empty run and are still listed as unmatched, but they
        // raise no problem because the run is not complete.
        Assert.Equal((2, 0), (partial.Unmatched.Count, partial.Problems.Count));
    }

    [Theory]
    [InlineData("covered | * | ** | the reason", 1, "fields")]
    [InlineData("# note\ncover | * | ** | ** | the reason", 2, "no kind")]
    [InlineData("covered | * | ** | ** |", 1, "reason")]
    [InlineData("overlap |  | ** | ** | the reason", 1, "screen")]
    public void A_line_of_the_allow_list_that_is_not_an_entry_stops_with_its_number(string text, int line, string why)
    {
        var e = Assert.Throws<FormatException>(() => AllowEntry.Parse(text));
        Assert.StartsWith($"line {line}:", e.Message);
        Assert.Contains(why, e.Message);
    }

    /// <summary>The kind and the last names of the objects involved.</summary>
    static string Brief(Problem p)
    {
        // Without a slash LastIndexOf gives -1, and adding 1 keeps the whole name;
        // "Canvas/List/Row7" becomes "Row7".
        string Name(string path) => path.Length == 0 ? "" : path[(path.LastIndexOf('/') + 1)..];
        // Faults with a single object have no second name, so the slash is left out, as in
        // "overflow Wide" beside "overlap Left/Right".
        var other = p.Other.Length > 0 ? "/" + Name(p.Other) : "";
        return $"{Problem.KindName(p.Kind)} {Name(p.Subject)}{other}";
    }
}
