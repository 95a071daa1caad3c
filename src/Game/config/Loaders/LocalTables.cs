using System.Text;
using Engine.Runtime;
using Game.Config.Tables;

namespace Game.Config.Loaders;

/// <summary>
/// Design tables from loose files, so a designer can try values without a rebuild: on the desktop, when a folder
/// "GameData" stands in the working directory, every table is read from "./GameData/&lt;table&gt;.csv" and none from
/// the shipped ones. Without the folder the shipped tables are read.
/// </summary>
public static class LocalTables
{
    public const string Folder = "GameData";

    sealed class Decision
    {
        public readonly bool InUse = (OperatingSystem.IsLinux() || OperatingSystem.IsWindows()) && Directory.Exists(Folder);
    }

    static readonly Scoped<Decision> decided = new(static () => new Decision());

    /// <summary>Decided once per start, so the tables never come from a mix of both places.</summary>
    public static bool InUse => decided.Get().InUse;

    /// <summary>The local file of a table, relative to the working directory.</summary>
    public static string PathOf(string table) => Path.Combine(".", Folder, table + ".csv");

    /// <summary>The whole file as text: UTF-8 unless a byte-order mark says otherwise.</summary>
    public static string Read(string table) => File.ReadAllText(PathOf(table), Encoding.UTF8);

    /// <summary>Every table the game reads, by name ("ConfigSoldiers" for <see cref="DataConfigSoldiers"/>).</summary>
    public static IEnumerable<string> TableNames()
    {
        foreach (var type in typeof(LocalTables).Assembly.GetTypes())
        {
            if (type.IsAbstract || TableWarmup.LoaderOf(type) == null) continue;
            yield return "Config" + type.Name["DataConfig".Length..];
        }
    }

    /// <summary>
    /// Null when the shipped tables are used or every local file can be read; else one line naming the first table
    /// file that is missing or cannot be read, since a table cannot be half local.
    /// </summary>
    public static string? Problem()
    {
        if (!InUse) return null;
        foreach (var table in TableNames().Order(StringComparer.Ordinal))
        {
            var path = PathOf(table);
            if (!File.Exists(path))
                return $"{path} is missing: with a {Folder} folder in the working directory every design table is read from it (see the README)";
            try { using var _ = File.OpenRead(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"cannot read {path}: {e.Message}";
            }
        }
        return null;
    }
}
