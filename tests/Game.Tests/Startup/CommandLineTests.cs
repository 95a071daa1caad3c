using Engine.Runtime;

namespace Game.Tests.Startup;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var (o, error) = GameOptions.Parse(new[] { "--data-dir", "/tmp/d", "--frames", "300", "--screenshot", "s.png", "--seed", "-7", "--size", "450x800" });
        Assert.Null(error);
        Assert.Equal(("/tmp/d", 300, "s.png", -7, 450, 800), (o!.DataDir, o.Frames, o.Screenshot, o.Seed, o.Width, o.Height));
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--size", "720")]
    [InlineData("--size", "0x10")]
    [InlineData("--seed", "1.5")]
    [InlineData("--data-dir")]
    [InlineData("--fullscreen")]
    public void Bad_options_are_refused_with_a_reason(params string[] args)
    {
        var (o, error) = GameOptions.Parse(args);
        Assert.Null(o);
        Assert.Contains(args[0], error);
    }

    [Theory]
    [InlineData("/over", "/xdg", "/over")]
    [InlineData(null, "/xdg", "/xdg/Legions")]
    [InlineData(null, null, "~/.local/share/Legions")]
    public void The_data_folder_defaults_to_the_user_data_directory(string? over, string? xdg, string expected)
    {
        var saved = (Environment.GetEnvironmentVariable("LEGIONS_DATA_DIR"), Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
        Environment.SetEnvironmentVariable("LEGIONS_DATA_DIR", over);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        try
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected.Replace("~", home), Application.DefaultPersistentDataPath());
        }
        finally
        {
            Environment.SetEnvironmentVariable("LEGIONS_DATA_DIR", saved.Item1);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved.Item2);
        }
    }
}
