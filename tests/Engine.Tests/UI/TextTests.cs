/*
 * Checks text from parsing to drawing: colour tags, line breaking, overflow, best fit, preferred
 * sizes and the final draw commands. The expected numbers rest on the fallback font, in which a
 * Latin character is half the font size wide and a Chinese one the full size. Most tests change a
 * Text and read its layout straight away, without a frame; the drawing test has to step the engine
 * first.
 */
using System.Numerics;
using System.Text;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TextTests
{
    // fallback metrics at size 20: Latin 10 px, CJK 20 px, lines 20 px
    static Text MakeText(UiTestScene ui, string content, float w, float h, int size = 20)
    {
        var t = ui.Box<Text>("t", 0, 0, w, h);
        t.Font = UiTestScene.Font;
        t.FontSize = size;
        t.Content = content;
        return t;
    }

    static string[] Lines(Text t)
    {
        var layout = t.Layout;
        var lines = new string[layout.LineCount];
        for (int i = 0; i < lines.Length; i++)
            lines[i] = string.Concat(layout.Runs.Where(r => (int)MathF.Round(r.Top / layout.LineHeight) == i).Select(r => r.Text)).TrimEnd();
        return lines;
    }

    /// <summary>
    /// Each number is an index into the palette, with -1 for no tag colour. In the nested case d
    /// gets 0 again once the inner tag closes. A closing tag without an opener and a colour name
    /// stay as plain text. A null means rich text is off and no character may have a colour.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>红</color>字", true, "红字", "0,-1")]
    [InlineData("a<color=#00ff0080>b<color=#0000ff>c</color>d</color>e", true, "abcde", "-1,0,1,0,-1")]
    [InlineData("x</color>y", true, "x</color>y", "-1,-1,-1,-1,-1,-1,-1,-1,-1,-1")]
    [InlineData("<color=red>z", true, "<color=red>z", "-1,-1,-1,-1,-1,-1,-1,-1,-1,-1,-1,-1")]
    [InlineData("<color=#ff0000>q</color>", false, "<color=#ff0000>q</color>", null)]
    public void Colour_tags_split_into_visible_text_and_a_colour_per_character(string input, bool rich, string plain, string? colors)
    {
        var sb = new StringBuilder();
        var colorOf = new List<int>();
        var palette = new List<Color>();
        RichText.Parse(input, rich, sb, colorOf, palette);
        Assert.Equal(plain, sb.ToString());
        if (colors != null) Assert.Equal(colors, string.Join(",", colorOf));
        else Assert.All(colorOf, c => Assert.Equal(-1, c));
        if (input.Contains("#00ff0080")) Assert.Equal(Color.FromBytes(0, 255, 0, 128), palette[0]);
    }

    /// <summary>
    /// At 10 px a letter, 45 px holds four letters of a long word. In "中文，字" the comma may not
    /// begin a line, so 文 moves down with it although 40 px has room for two characters. The height
    /// of 500 keeps lines from being dropped.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb", 100, "aaaa bbbb")]
    [InlineData("aaaa bbbb", 60, "aaaa|bbbb")]
    [InlineData("aaaaaaaaaa", 45, "aaaa|aaaa|aa")]
    [InlineData("中文字符串", 50, "中文|字符|串")]
    [InlineData("中文，字", 40, "中|文，|字")]
    [InlineData("ab\ncd\n\nef", 200, "ab|cd||ef")]
    [InlineData("go 中文", 60, "go 中|文")]
    public void Lines_break_at_spaces_between_cjk_characters_and_inside_long_words(string content, float width, string expected)
    {
        using var ui = new UiTestScene();
        var t = MakeText(ui, content, width, 500);
        Assert.Equal(expected.Split('|'), Lines(t));
    }

    [Fact]
    public void Overflow_keeps_one_line_and_truncate_drops_lines_that_do_not_fit()
    {
        using var ui = new UiTestScene();
        var t = MakeText(ui, "aaaa bbbb cccc", 60, 45);
        // At 60 px wide each word takes its own line. Three lines need 60 px of height and the box
        // has 45, so two stay and one is dropped.
        Assert.Equal((2, 1), (t.LineCount, t.DroppedLineCount));
        t.VerticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal((3, 0), (t.LineCount, t.DroppedLineCount));
        t.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(new[] { "aaaa bbbb cccc" }, Lines(t));
    }

    [Fact]
    public void Each_colour_run_is_one_command_placed_in_screen_pixels()
    {
        using var ui = new UiTestScene();
        var t = MakeText(ui, "a<color=#00ff00>bb</color>c", 100, 50);
        t.Alignment = TextAnchor.MiddleCenter;
        t.Color = new Color(1, 1, 1, 0.5f);
        ui.Step();
        var runs = ui.Drawn(DrawKind.Text).ToList();
        Assert.Equal(new[] { "a", "bb", "c" }, runs.Select(r => r.Text));
        // the box spans x 310..410 and y 615..665 on screen; the 40 px line is centred in it
        Assert.Equal(new[] { 340f, 350f, 370f }, runs.Select(r => r.Rect.X));
        Assert.All(runs, r => Assert.Equal(630f, r.Rect.Y));
        // The tag gives the colour but no alpha, and the 0.5 alpha of the text still applies.
        Assert.Equal(new Color(0, 1, 0, 0.5f), runs[1].Color);
        Assert.Equal(new Color(1, 1, 1, 0.5f), runs[0].Color);

        // Half the screen size in both directions halves the canvas scale, so the font size of 20
        // is drawn at 10.
        ui.Platform.ScreenWidth = 360;
        ui.Platform.ScreenHeight = 640;
        ui.Step();
        Assert.All(ui.Drawn(DrawKind.Text), r => Assert.Equal(10f, r.FontSize));
    }

    /// <summary>
    /// At 45 x 100 the words break into aaa, a, bbb, b, and four lines of 25 fill the height. At 50
    /// x 45 size 22 needs 44 px both ways, while 23 would need two lines of 46 in all. The last
    /// case has ample room and stops at the maximum of 12.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb", 45, 100, 10, 40, 25)]
    [InlineData("aaaa bbbb", 200, 40, 10, 40, 40)]
    [InlineData("aaaa bbbb", 50, 45, 10, 40, 22)]
    [InlineData("中文", 300, 300, 10, 12, 12)]
    public void Best_fit_picks_the_largest_size_that_fits(string content, float w, float h, int min, int max, float expected)
    {
        using var ui = new UiTestScene();
        var t = MakeText(ui, content, w, h);
        t.ResizeTextForBestFit = true;
        t.ResizeTextMinSize = min;
        t.ResizeTextMaxSize = max;
        Assert.Equal(expected, t.DrawnFontSize);
    }

    [Fact]
    public void Preferred_sizes_measure_the_widest_line_and_the_wrapped_height()
    {
        using var ui = new UiTestScene();
        var t = MakeText(ui, "<color=#ff0000>aaaa</color> bb\n中文字", 60, 20);
        // The widest line counts unwrapped and without its tags: seven characters make 70, though
        // the box is 60 wide. The height does use that width: the first line wraps into two, which
        // with the second makes three lines of 20.
        Assert.Equal(70f, t.PreferredWidth);
        Assert.Equal(60f, t.PreferredHeight);
        t.Content = "x";
        Assert.Equal(10f, t.PreferredWidth);
        // the window moves the pen on for no control character, so neither does the layout
        t.Content = "x\t\ry";
        Assert.Equal(20f, t.PreferredWidth);
        // a lone half of a surrogate pair, as a cut name leaves it, is a character of its own
        t.Content = "x\uD83Dy\uDE00";
        // Each half takes the 20 px of a full-width character: 10 + 20 + 10 + 20.
        Assert.Equal(60f, t.PreferredWidth);
        t.SupportRichText = false;
        t.Content = "<b>";
        Assert.Equal(30f, t.PreferredWidth);
    }
}
