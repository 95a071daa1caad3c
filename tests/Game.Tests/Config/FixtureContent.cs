using Engine.Runtime;
using Game.Tests.Host;

namespace Game.Tests.Config;

/// <summary>An engine in a scope of its own whose content root is a throwaway folder of table files written by a test.</summary>
public sealed class FixtureContent : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "legions-tables-" + Guid.NewGuid().ToString("N"));
    readonly HostBuilder parts;

    public FixtureContent(HostBuilder? parts = null)
    {
        Directory.CreateDirectory(Path.Combine(root, "Data", "GameData"));
        this.parts = parts ?? new HostBuilder();
        Runtime = Start();
    }

    public EngineRuntime Runtime { get; private set; }

    EngineRuntime Start()
    {
        var runtime = parts.StartEngine();
        Application.ContentRoot = root;
        Resources.ClearCaches();
        return runtime;
    }

    /// <summary>Stops the engine and starts a fresh one on the same folder, as a relaunch does: the tables load again.</summary>
    public void Restart()
    {
        Runtime.Dispose();
        Runtime = Start();
    }

    /// <summary>Writes (or replaces) the table file "Data/GameData/" + name + ".csv".</summary>
    public void Write(string name, string text) => WriteFile(Path.Combine("Data", "GameData", name + ".csv"), text);

    /// <summary>Writes (or replaces) a file under the content root.</summary>
    public void WriteFile(string relativePath, string text)
    {
        File.WriteAllText(Path.Combine(root, relativePath), text);
        Resources.ClearCaches();
    }

    /// <summary>A language table of 560 rows keyed k0, k1 ... with the given rows replaced.</summary>
    public void WriteLanguage(params (int Row, string Key, string China, string English)[] rows)
    {
        var lines = Enumerable.Range(0, 560).Select(i => $"{i + 1},k{i},中{i},en{i}").ToArray();
        foreach (var (row, key, china, english) in rows) lines[row] = $"{row + 1},{key},{china},{english}";
        Write("ConfigLanguage", "ID,Key,china,english\nfree,key,text,text\n" + string.Join("\n", lines) + "\n");
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(root, true); } catch (IOException) { }
    }
}
