/*
 * Checks that a GameData folder in the working directory replaces the shipped tables as a whole,
 * and that an incomplete folder stops the start. Every test runs in a temporary working directory
 * that the constructor enters and Dispose leaves and deletes. CopyShippedTables makes a complete
 * folder there, which a test then edits or breaks before it boots the game. Directory and console
 * belong to the whole process, so the class sits in the process-wide collection.
 */
using Engine.Runtime;
using Game.Config;
using Game.Config.Loaders;
using Game.Config.Tables;
using Game.Tests.Host;

namespace Game.Tests.Config;

/// <summary>The desktop's loose design tables: a "GameData" folder in the working directory, read whole or not at all.</summary>
// the folder is looked for in the working directory, which these tests change, and one captures the console
[Collection(ProcessWideCollection.Name)]
public sealed class LocalTablesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this still holds the directory from
    /// before the change.
    /// </summary>
    readonly string previous = Directory.GetCurrentDirectory();
    readonly string work = Directory.CreateTempSubdirectory("legions-local-tables").FullName;

    public LocalTablesTests() => Directory.SetCurrentDirectory(work);

    /// <summary>
    /// The old directory is restored first, because a process may be unable to delete the directory
    /// it is working in.
    /// </summary>
    public void Dispose()
    {
        Directory.SetCurrentDirectory(previous);
        Directory.Delete(work, true);
    }

    /// <summary>The shipped tables copied into ./GameData, as the README tells a designer to make it.</summary>
    static void CopyShippedTables()
    {
        var shipped = Path.Combine(Application.ContentRoot, "Data", "GameData");
        Directory.CreateDirectory(LocalTables.Folder);
        foreach (var file in Directory.GetFiles(shipped, "*.csv")) File.Copy(file, Path.Combine(LocalTables.Folder, Path.GetFileName(file)));
    }

    [Fact]
    public void With_the_folder_every_table_comes_from_it_and_without_it_from_the_shipped_ones()
    {
        using var scope = new HostBuilder().BeginScope();
        // The block ends this host before the folder is made, so the second boot makes its own
        // choice of tables.
        using (var shipped = GameHost.Boot())
        {
            Assert.False(DataManage.GetIsLocalData());
            Assert.Equal("长枪兵", DataConfigSoldiers.Instance.GetContentByKeyAndType(ConfigSoldiersKey.A1, ConfigSoldiersType.Name));
        }

        CopyShippedTables();
        var path = Path.Combine(LocalTables.Folder, "ConfigSoldiers.csv");
        // Changes one name in the first soldier row, so the later lookup can tell the two sources
        // apart. If the row's text no longer matches, Replace changes nothing and the last
        // assertion fails.
        File.WriteAllText(path, File.ReadAllText(path).Replace("1,1,0,1,长枪兵,", "1,1,0,1,试验兵,"), new System.Text.UTF8Encoding(true));
        // Null means that the folder passed the check.
        Assert.Null(LocalTables.Problem());
        using var local = GameHost.Boot();
        Assert.True(DataManage.GetIsLocalData());
        Assert.Equal("试验兵", DataConfigSoldiers.Instance.GetContentByKeyAndType(ConfigSoldiersKey.A1, ConfigSoldiersType.Name));
    }

    [Fact]
    public void A_table_missing_from_the_folder_stops_the_start_with_one_line_naming_it()
    {
        using var scope = new HostBuilder().BeginScope();
        CopyShippedTables();
        File.Delete(Path.Combine(LocalTables.Folder, "ConfigHeros.csv"));
        var error = new StringWriter();
        var console = Console.Error;
        // The error stream is redirected only around Main and restored in the finally block, even
        // if Main throws.
        Console.SetError(error);
        int code;
        try { code = Program.Main(new[] { "--data-dir", Path.Combine(work, "data"), "--frames", "1" }); }
        finally { Console.SetError(console); }

        Assert.Equal(1, code);
        // Exactly one non-empty line is allowed, so a stack trace or a second message would fail
        // here.
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("ConfigHeros.csv", line);
        Assert.Contains("missing", line);
    }

    [Fact]
    public void Every_table_the_game_reads_has_its_file_under_the_name_the_check_looks_for()
    {
        using var scope = new HostBuilder().BeginScope();
        var shipped = Directory.GetFiles(Path.Combine(Application.ContentRoot, "Data", "GameData"), "*.csv").Select(Path.GetFileNameWithoutExtension);
        // Sorting both lists the same way makes the comparison independent of file order. It works
        // in both directions: an extra file fails as well as a table without one.
        Assert.Equal(shipped.Order(StringComparer.Ordinal), LocalTables.TableNames().Order(StringComparer.Ordinal));
    }
}
