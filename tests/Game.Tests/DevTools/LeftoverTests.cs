/*
 * Runs small helpers inside a booted headless game and checks what each leaves behind. CameraTool
 * keeps its shake in static fields, so the shake tests call shake, drive doUpdate by hand and read
 * _lock, ts and intensity afterwards. The other tests add a component to a fresh object and look
 * at the camera's size, the row's active flag or the stored record. Each test boots its own host
 * and disposes it at the end.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Data.Records;
using Game.DevTools.Leftovers;
using Game.Tests.Host;

namespace Game.Tests.DevTools;

/// <summary>The helpers nothing calls: the shake and its guard, the camera fit, the hidden row, the store test.</summary>
public sealed class LeftoverTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void A_shake_without_strength_or_length_does_nothing(float intensity, float time)
    {
        using var host = GameHost.Boot();
        var t = new GameObject("Shaken").Transform;
        t.Position = new Vector3(1, 2, 3);
        CameraTool.shake(t, intensity, time);
        CameraTool.doUpdate();
        // True is the idle state: a shake that runs to its end in the next test leaves the same
        // value.
        Assert.True(CameraTool._lock);
        Assert.Null(CameraTool.ts);
        Assert.Equal(new Vector3(1, 2, 3), t.Position);
    }

    [Fact]
    public void A_shake_jitters_within_its_strength_and_puts_the_transform_back_at_the_end()
    {
        using var host = GameHost.Boot();
        var t = new GameObject("Shaken").Transform;
        var start = new Vector3(1, 2, 3);
        t.Position = start;
        CameraTool.shake(t, 0.5f, 0.2f);
        for (int i = 0; i < 9; i++)
        {
            CameraTool.doUpdate();
            Assert.True(Vector3.Distance(start, t.Position) <= 0.5f + 1e-4f);
        }
        // With the nine calls above this makes 29, enough to outlast the 0.2 length, so the exact
        // start position is due back.
        for (int i = 0; i < 20; i++) CameraTool.doUpdate();
        Assert.True(CameraTool._lock);
        Assert.Equal(start, t.Position);
        // The strength fades from 0.5 while the shake runs but has not fallen to half when it
        // ends.
        Assert.True(CameraTool.intensity is > 0.25f and < 0.5f);
    }

    [Theory]
    [InlineData(540, 960, 5f, 6.4f)]      // 2 x 5 x 0.5625 = 5.625 < 7.2: exactly 7.2 wide
    [InlineData(1920, 1080, 5f, 6.48f)]   // wide: aspect x 1.8 x 7.2 / (2 x aspect) = 0.9 x 7.2
    public void InitScale_fits_the_orthographic_camera_and_lowers_the_grid(int w, int h, float before, float after)
    {
        using var host = GameHost.Boot();
        var camera = new GameObject("Ortho").AddComponent<Camera>();
        camera.Orthographic = true;
        Assert.Same(camera, Camera.Main);
        camera.OrthographicSize = before;
        var go = new GameObject("Resolution");
        var r = go.AddComponent<Resolution>();
        r.InitScale(w, h);
        Assert.Equal(after, camera.OrthographicSize, 3);
        // -3.42 + 0.4 = -3.02 for both screens, so the lowering does not depend on the size.
        Assert.Equal(-9 * 0.38f + 0.4f, r.GetPosY(), 4);
        Assert.Same(r, Resolution.Instance);
    }

    [Fact]
    public void Refresh_hides_the_row_and_TestPage_stores_two_demos_as_one_value()
    {
        using var host = GameHost.Boot();
        var row = new GameObject("Row").AddComponent<SaveBoxsItem>();
        row.Refresh();
        Assert.False(row.GameObject.ActiveSelf);

        new GameObject("TestPage").AddComponent<TestPage>();
        // No method of TestPage is called: adding it and running two frames is enough to store the
        // list.
        host.Step(2);
        var demos = TestPage.Key.ReadList<MySelfDemo>()!;
        Assert.Equal(new[] { 1, 2 }, demos.Select(d => d.DemoID));
        Assert.True(File.Exists(Path.Combine(host.DataDir, "Record", TestPage.Key.Record + ".json")));
    }
}
