namespace Game.Tests.DevTools;

/// <summary>The developer switches on the command line: off by default, the editor implying the tools.</summary>
public sealed class DevOptionsTests
{
    [Theory]
    [InlineData(new string[0], false, false)]
    [InlineData(new[] { "--dev" }, true, false)]
    [InlineData(new[] { "--wave-editor" }, true, true)]
    [InlineData(new[] { "--dev", "--wave-editor", "--seed", "3" }, true, true)]
    public void Dev_and_wave_editor_switches(string[] args, bool dev, bool editor)
    {
        var (options, error) = GameOptions.Parse(args);
        Assert.Null(error);
        Assert.Equal((dev, editor), (options!.Dev, options.WaveEditor));
        Assert.Contains("--wave-editor", GameOptions.Usage);
        Assert.Contains("--dev ", GameOptions.HelpText);
    }
}
