/*
 * Checks what happens before a window opens: GameOptions.Parse, the output and exit codes of
 * Program.Main, and the choice and preparation of folders. Parse returns a pair, either options
 * with a null error or null options with a message. Tests that redirect the console or change
 * environment variables put them back in a finally block, and the shared collection keeps them
 * from running beside its other tests.
 */
using Engine.Runtime;

namespace Game.Tests.Startup;

// captures the console and sets environment variables
[Collection(ProcessWideCollection.Name)]
public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The seed of -7 shows that a value starting with a dash is still read as the value of its
        // option.
        var (o, error) = GameOptions.Parse(new[] { "--data-dir", "/tmp/d", "--frames", "300", "--screenshot", "s.png", "--seed", "-7", "--size", "450x800" });
        Assert.Null(error);
        Assert.Equal(("/tmp/d", 300, "s.png", -7, 450, 800), (o!.DataDir, o.Frames, o.Screenshot, o.Seed, o.Width, o.Height));
    }

    /// <summary>
    /// Messages are compared whole, so a change of wording has to be made here too. A missing value
    /// and an empty one are told apart: "got nothing" against "got \"\"".
    /// </summary>
    [Theory]
    [InlineData("--frames expects a whole number of at least 1, got \"0\"", "--frames", "0")]
    [InlineData("--frames expects a whole number of at least 1, got \"ten\"", "--frames", "ten")]
    [InlineData("--size expects WIDTHxHEIGHT in pixels, each at least 1, got \"720\"", "--size", "720")]
    [InlineData("--size expects WIDTHxHEIGHT in pixels, each at least 1, got \"0x10\"", "--size", "0x10")]
    [InlineData("--seed expects a whole number, got \"1.5\"", "--seed", "1.5")]
    [InlineData("--data-dir expects a folder, got nothing", "--data-dir")]
    [InlineData("--data-dir expects a folder, got \"\"", "--data-dir", "")]
    [InlineData("--screenshot expects a file name, got \" \"", "--screenshot", " ")]
    [InlineData("unknown option \"--fullscreen\" (--help lists the options)", "--fullscreen")]
    public void Bad_options_are_refused_naming_the_option_and_what_it_expects(string message, params string[] args)
    {
        var (o, error) = GameOptions.Parse(args);
        Assert.Null(o);
        Assert.Equal(message, error);
    }

    /// <summary>
    /// Both sides shrink by one factor, so the shape is kept: 20000x10000 scaled by 0.4096 gives
    /// 8192x4096. A side of exactly 8192 is allowed and leaves no note.
    /// </summary>
    [Theory]
    [InlineData("99999x99999", 8192, 8192)]
    [InlineData("20000x10000", 8192, 4096)]
    [InlineData("8192x100", 8192, 100)]
    public void A_size_beyond_the_largest_window_is_reduced_with_a_note(string size, int width, int height)
    {
        var (o, _) = GameOptions.Parse(new[] { "--size", size });
        Assert.Equal((width, height), (o!.Width, o.Height));
        // The note has to name both the size asked for and the size given.
        Assert.Equal(size == "8192x100" ? 0 : 1, o.Notes.Count(n => n.Contains(size) && n.Contains(width + "x" + height)));
    }

    /// <summary>
    /// Arguments are built by functions because the temporary folder exists only once the test
    /// runs. Exit code 0 answers help, 2 refuses an argument, and 1 reports a folder that could not
    /// be made, here because its parent is a file.
    /// </summary>
    public static TheoryData<Func<string, string[]>, int, string> MainRuns => new()
    {
        { _ => ["--help"], 0, "--data-dir DIR" },
        { _ => ["--frames", "abc"], 2, "--frames expects a whole number of at least 1, got \"abc\"" },
        { dir => ["--data-dir", Path.Combine(dir, "a-file")], 2, "is a file" },
        { dir => ["--data-dir", Path.Combine(dir, "a-file", "below")], 1, "cannot create the data folder" },
        { dir => ["--data-dir", dir, "--screenshot", dir], 2, "is a folder" },
    };

    [Theory, MemberData(nameof(MainRuns))]
    public void The_command_line_is_answered_before_any_window_with_one_reason_and_an_exit_code(Func<string, string[]> args, int exit, string says)
    {
        var dir = Directory.CreateTempSubdirectory("legions-cli").FullName;
        File.WriteAllText(Path.Combine(dir, "a-file"), "");
        var (oldOut, oldError) = (Console.Out, Console.Error);
        var written = new StringWriter();
        // Both streams go to one writer, so the test does not depend on which of them carries the
        // message.
        Console.SetOut(written);
        Console.SetError(written);
        try
        {
            Assert.Equal(exit, Program.Main(args(dir)));
            Assert.Contains(says, written.ToString());
            // Lines of a .NET stack trace begin this way, so this fails if an exception is dumped
            // on the user.
            Assert.DoesNotContain("   at ", written.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_screenshot_into_a_missing_folder_creates_it_before_the_first_frame()
    {
        var dir = Directory.CreateTempSubdirectory("legions-shot").FullName;
        try
        {
            // Two missing levels, so creating just the last folder would not do.
            var file = Path.Combine(dir, "new", "deeper", "shot.png");
            Assert.Null(StartupFolders.PrepareScreenshotFolder(file, out _));
            Assert.True(Directory.Exists(Path.GetDirectoryName(file)));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    // "~" is the home HOME names, "@" the account's home; HOME is left as it is where null
    [Theory]
    [InlineData("/over", "/xdg", null, "/over")]
    [InlineData(null, "/xdg", null, "/xdg/Legions")]
    [InlineData(null, null, null, "~/.local/share/Legions")]
    [InlineData(null, "relative/xdg", null, "~/.local/share/Legions")]
    [InlineData(null, null, "relative-home", "@/.local/share/Legions")]
    [InlineData(null, null, "/a/missing/home", "/a/missing/home/.local/share/Legions")]
    public void The_data_folder_defaults_to_the_user_data_directory_named_by_absolute_paths_only(string? over, string? xdg, string? home, string expected)
    {
        // The override wins, then XDG_DATA_HOME, then HOME. A relative XDG_DATA_HOME is skipped,
        // and a relative HOME gives way to the account's home, while an absolute HOME is used even
        // if it does not exist.
        var saved = (Environment.GetEnvironmentVariable("LEGIONS_DATA_DIR"), Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("HOME"));
        try
        {
            // With HOME unset, the profile lookup falls back to the account's own record. It must
            // therefore be read here, before HOME is set for the row.
            Environment.SetEnvironmentVariable("HOME", null);
            var account = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Environment.SetEnvironmentVariable("HOME", home ?? saved.Item3);
            Environment.SetEnvironmentVariable("LEGIONS_DATA_DIR", over);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            Assert.Equal(expected.Replace("~", saved.Item3).Replace("@", account), Application.DefaultPersistentDataPath());
        }
        finally
        {
            // A saved null removes the variable again, so one that was unset does not come back as
            // something else.
            Environment.SetEnvironmentVariable("LEGIONS_DATA_DIR", saved.Item1);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved.Item2);
            Environment.SetEnvironmentVariable("HOME", saved.Item3);
        }
    }

    [Fact]
    public void A_default_data_folder_that_is_not_absolute_refuses_to_start_and_makes_nothing()
    {
        // The random name makes sure the folder is not already there under the working directory,
        // which the last check relies on.
        var relative = Path.Combine("legions-relative-" + Guid.NewGuid().ToString("N"), "Legions");
        Assert.Contains("no absolute data folder", StartupFolders.PrepareDataFolder(relative, fromOption: false, out int code));
        Assert.Equal(StartupFolders.CannotRun, code);
        // Looks at the parent, because creating the inner folder would have created that as well.
        Assert.False(Directory.Exists(Path.GetDirectoryName(relative)));
    }
}
