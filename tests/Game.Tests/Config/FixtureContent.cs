using Engine.Runtime;

namespace Game.Tests.Config;

/// <summary>A throwaway content root with table files written by a test; restores the real root when disposed.</summary>
public sealed class FixtureContent : IDisposable
{
    readonly string previous = Application.ContentRoot;
    readonly string root = Path.Combine(Path.GetTempPath(), "legions-tables-" + Guid.NewGuid().ToString("N"));

    public FixtureContent()
    {
        Directory.CreateDirectory(Path.Combine(root, "Data", "GameData"));
        Application.ContentRoot = root;
        EngineRuntime.Start(new HeadlessPlatform());
        Resources.ClearCaches();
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
        Application.ContentRoot = previous;
        EngineRuntime.Start(new HeadlessPlatform());
        Resources.ClearCaches();
        try { Directory.Delete(root, true); } catch (IOException) { }
    }
}
