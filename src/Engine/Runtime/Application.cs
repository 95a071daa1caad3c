namespace Engine.Runtime;

/// <summary>The running game's facts: where content and player data live, quality level, quitting.</summary>
public static class Application
{
    public const string GameFolderName = "Legions";

    sealed class State
    {
        public string ContentRoot = Path.Combine(AppContext.BaseDirectory, "assets");
        public string PersistentDataPath = DefaultPersistentDataPath();
        public string Version = "1.0.0";
        public int QualityLevel = 2;
        public bool IsQuitting, QuitRequested;
        public Action<string>? UrlOpener;
        public readonly List<string> OpenedUrls = new();
    }

    static readonly Scoped<State> state = new(static () => new State());

    /// <summary>Folder holding the shipped assets (tables, fonts, formations).</summary>
    public static string ContentRoot { get => state.Get().ContentRoot; set => state.Get().ContentRoot = value; }

    /// <summary>Folder holding the player's records.</summary>
    public static string PersistentDataPath { get => state.Get().PersistentDataPath; set => state.Get().PersistentDataPath = value; }

    public static string Version { get => state.Get().Version; set => state.Get().Version = value; }
    public static int QualityLevel { get => state.Get().QualityLevel; set => state.Get().QualityLevel = value; }
    public static bool IsQuitting { get => state.Get().IsQuitting; internal set => state.Get().IsQuitting = value; }
    public static bool QuitRequested => state.Get().QuitRequested;

    public static void Quit() => state.Get().QuitRequested = true;

    /// <summary>Hands an address to the system browser; set by a backend that has one.</summary>
    public static Action<string>? UrlOpener { get => state.Get().UrlOpener; set => state.Get().UrlOpener = value; }

    /// <summary>Every address asked for since start-up, in order; a backend without a browser only records them.</summary>
    public static IReadOnlyList<string> OpenedUrls => state.Get().OpenedUrls;

    /// <summary>Opens the address in the system browser, where the backend has one.</summary>
    public static void OpenURL(string url)
    {
        var s = state.Get();
        s.OpenedUrls.Add(url);
        s.UrlOpener?.Invoke(url);
    }

    /// <summary>
    /// $LEGIONS_DATA_DIR, else $XDG_DATA_HOME/Legions, else ~/.local/share/Legions. XDG_DATA_HOME and HOME count
    /// only when absolute (a relative one would put the data under wherever the game was started); the home is
    /// then the account's. The answer is not absolute only when no absolute folder was found.
    /// </summary>
    public static string DefaultPersistentDataPath()
    {
        var over = Environment.GetEnvironmentVariable("LEGIONS_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(over)) return over;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg) || !Path.IsPathFullyQualified(xdg)) xdg = Path.Combine(UserHome(), ".local", "share");
        return Path.Combine(xdg, GameFolderName);
    }

    static string UserHome()
    {
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        var home = Environment.GetEnvironmentVariable("HOME");
        return !string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home) ? home : UserAccount.Home() ?? "";
    }
}
