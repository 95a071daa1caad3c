/*
 * Boots a game and keeps the user record's text after each change of its file, then checks that
 * the starting gold and its "InitGame" mark appear together or not at all.
 */
using Game.Data.Profile;
using Game.Data.Records;
using Game.Tests.Host;

namespace Game.Tests.Startup;

public sealed class FirstStartSavesTests
{
    [Fact]
    public void The_first_games_purse_is_on_disk_only_with_its_mark_whatever_write_a_kill_stops_at()
    {
        using var host = GameHost.Boot();
        var userFile = RecordFile.PathOf(UserData.RecordName);
        var seen = new List<string>();
        // Cleared in the finally, so no later write reaches this list.
        RecordFile.Changed = path => { if (path == userFile && File.Exists(userFile)) seen.Add(File.ReadAllText(userFile)); };
        try { host.Step(10); }
        finally { RecordFile.Changed = null; }

        Assert.Equal(1000, UserData.Instance.GetGold());
        Assert.Contains(seen, s => s.Contains("\"InitGame\""));
        // a start on a disk holding the gold without the mark would give it again
        Assert.All(seen, s => Assert.Equal(s.Contains("\"InitGame\""), s.Contains("\"Gold\"")));
    }
}
