/*
 * Checks the values tweens give along their way: ease curves, rotation past a full turn, jumps,
 * typed text and the UI widgets' own tweens. The curves and the text cutting are called directly,
 * with no engine. The rest start a headless engine, set up a tween and move it on with Play, where
 * eight frames make one second. Where a value is read midway the ease is linear, so it can be
 * worked out from the time alone.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public sealed class TweenShapeTests
{
    const float Frame = 0.125f;
    static void Play(EngineRuntime runtime, int frames) { for (int i = 0; i < frames; i++) runtime.Step(Frame); }

    /// <summary>
    /// Built from the enum itself, so an ease added later is tested without a new row.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        // Compared without tolerance: a tween must begin and land on its exact values, with no
        // rounding left over from the curve.
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
    }

    /// <summary>
    /// The inputs are chosen where a curve is easy to check by hand: InQuad at 0.5 is 0.25, InSine
    /// is 1 - cos(45°) = 0.29289. OutBack at 0.8 mirrors InBack at 0.2, as 1 + 0.04645.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InBack, 0.2f, -0.04645f)]   // pulls back before it goes
    [InlineData(Ease.OutBack, 0.8f, 1.04645f)]   // overshoots before it settles
    public void Eases_have_their_shape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(RotateMode.Beyond360, 1, 90f)]
    [InlineData(RotateMode.Beyond360, 5, 90f)]    // 450 degrees: once round and a quarter more
    [InlineData(RotateMode.Beyond360, 3, 270f)]
    [InlineData(RotateMode.Shortest, 3, 0f)]      // 720 is where it already is: no turn
    public void Rotation_can_go_past_360(RotateMode mode, int frames, float expectedZ)
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var t = new GameObject("r").Transform;
        t.LocalRotateTo(new Vector3(0, 0, 720f), 1f, mode).SetEase(Ease.Linear);
        Play(runtime, frames);
        // Each frame turns 720 / 8 = 90 degrees, so five frames make 450, read as 90. The
        // remainder keeps a negative sign, so the row at 270 passes only if the angle is given as
        // 270 and not as -90.
        Assert.Equal(expectedZ, t.LocalEulerAngles.Z % 360f, 2);
    }

    [Fact]
    public void Jump_arcs_above_the_path_and_lands_on_the_end()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var t = new GameObject("j").Transform;
        // One jump, 3 high, in 1 s: after four frames it is halfway along at x = 2 and at the top
        // of the arc.
        t.JumpTo(new Vector3(4, 0, 0), 3f, 1, 1f).SetEase(Ease.Linear);
        Play(runtime, 4);
        Assert.Equal(new Vector3(2, 3, 0), t.Position);
        Play(runtime, 4);
        Assert.Equal(new Vector3(4, 0, 0), t.Position);
    }

    /// <summary>
    /// The count takes in visible characters only. A cut inside a span closes its tag, and a span
    /// with no visible character yet is left out altogether, as in the row that ends after b.
    /// </summary>
    [Theory]
    [InlineData("<color=#FFCE51ff>提示</color>ab", true, 1, "<color=#FFCE51ff>提</color>")]
    [InlineData("<color=#FFCE51ff>提示</color>ab", true, 2, "<color=#FFCE51ff>提示</color>")]
    [InlineData("<color=#FFCE51ff>提示</color>ab", true, 3, "<color=#FFCE51ff>提示</color>a")]
    [InlineData("<color=#FFCE51ff>提示</color>ab", true, 0, "")]
    [InlineData("a<color=#ff0000>b<color=#00ff00>c</color></color>", true, 2, "a<color=#ff0000>b</color>")]
    [InlineData("a<color=#ff0000>b<color=#00ff00>c</color></color>", true, 3, "a<color=#ff0000>b<color=#00ff00>c</color></color>")]
    [InlineData("<color=#FFCE51ff>提示</color>", false, 2, "<c")]  // without rich text tags are letters
    [InlineData("<b>x", true, 2, "<b")]                             // only colour tags are tags
    [InlineData("😀z", true, 1, "😀")]                              // a surrogate pair is one character
    public void Typed_text_keeps_colour_spans_whole(string text, bool rich, int visible, string expected) =>
        Assert.Equal(expected, new TypedText(text, rich).Cut(visible));

    /// <summary>
    /// Three dots over eight frames, rounded to the nearest whole dot: frame 6 gives 2.25 and shows
    /// two, frame 7 gives 2.625 and shows three. Frame 11 is the third of the second pass and shows
    /// one, like frame 3.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(3, ".")]
    [InlineData(6, "..")]
    [InlineData(7, "...")]
    [InlineData(8, "")]     // each loop starts over from empty
    [InlineData(11, ".")]
    public void Typed_text_loops_forever(int frames, string expected)
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var text = new GameObject("dots", new RectTransform()).AddComponent<Text>();
        // A loop count of -1 repeats without end.
        text.TypeText("...", 1f).SetLoops(-1);
        Play(runtime, frames);
        Assert.Equal(expected, text.Content);
    }

    [Fact]
    public void Ui_tweens_fade_fill_and_move_their_widgets()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var go = new GameObject("w", new RectTransform());
        var image = go.AddComponent<Image>();
        var group = go.AddComponent<CanvasGroup>();
        // The cast holds because the object was created with a RectTransform as its transform.
        var rt = (RectTransform)go.Transform;
        image.Color = new Color(1, 0, 0, 1);
        image.FillAmount = 0;
        image.FadeTo(0f, 1f).SetEase(Ease.Linear);
        image.FillTo(1f, 1f).SetEase(Ease.Linear);
        // This fade keeps the default ease, but it lasts only 0.5 s and so has ended by the fourth
        // frame, when the others are halfway.
        group.FadeTo(0.5f, 0.5f);
        rt.AnchorMoveTo(new Vector2(10, 20), 1f).SetEase(Ease.Linear);
        Play(runtime, 4);
        // Only the alpha may move; the red set above would show it if the fade touched the other
        // channels.
        Assert.Equal(new Color(1, 0, 0, 0.5f), image.Color);
        Assert.Equal(0.5f, image.FillAmount, 4);
        Assert.Equal(0.5f, group.Alpha, 4);
        Assert.Equal(new Vector2(5, 10), rt.AnchoredPosition);
    }
}
