/*
 * Puts links, pipes and folders where RecordManager expects a record, its .tmp or its .bak, then
 * reads and saves through it and looks at the disk and the log. A test first saves level 12 into
 * record and backup, changes the disk, and calls Restart so that the next read meets the changed
 * folder. Two further saves then carry UserLevel into the record and its backup. The tests need
 * Unix and are skipped on Windows.
 */
using System.Diagnostics;
using Engine.Runtime;
using Game.Data.Records;

namespace Game.Tests.Records;

/// <summary>
/// Real links, pipes and folders where records live: links to folders and files are followed like any path;
/// anything that is no file where a file belongs is never opened, but moved aside, and saving goes on.
/// </summary>
public class OddEntryTests
{
    // GameLevel 12 in the record and in its backup, as the game saved them.
    static void Level12(RecordSandbox s)
    {
        // The second save is needed for the backup: it makes the first saved file the .bak, so
        // level 12 survives when a test destroys the record itself.
        RecordManager.SaveRecord("UserData", "GameLevel", 12);
        RecordManager.SaveRecord("UserData", "GameLevel", 12);
    }

    /// <summary>
    /// Waits for mkfifo to end, so that the pipe exists before the test goes on.
    /// </summary>
    static void MakePipe(string path) => Process.Start("mkfifo", path)!.WaitForExit();

    // what takes the record's place, or the place of the file beside it
    public static TheoryData<string, string, Action<string>> OddEntries => new()
    {
        { "the record is a folder", "", p => Directory.CreateDirectory(p) },
        { "the record is a named pipe", "", MakePipe },
        { "the record is a link loop", "", p => File.CreateSymbolicLink(p, p) },
        { "the record is a link to nothing", "", p => File.CreateSymbolicLink(p, p + ".gone") },
        { "the record is a link to a folder", "", p => File.CreateSymbolicLink(p, Directory.CreateDirectory(p + ".folder").FullName) },
        { "its temporary file is a folder", ".tmp", p => Directory.CreateDirectory(p) },
        { "its temporary file is a named pipe", ".tmp", MakePipe },
        { "its backup is a folder", ".bak", p => Directory.CreateDirectory(p) },
    };

    [SkippableTheory, MemberData(nameof(OddEntries))]
    public void Something_that_is_no_file_is_never_opened_but_moved_aside_and_saving_goes_on(string what, string suffix, Action<string> make)
    {
        Skip.If(OperatingSystem.IsWindows(), "needs Unix links and pipes");
        using var s = new RecordSandbox();
        Level12(s);
        var entry = s.FileOf("UserData") + suffix;
        // Clears the place first, since a link or pipe cannot be made over an existing file.
        // File.Delete does nothing when the file is absent, as the .tmp may be.
        File.Delete(entry);
        make(entry);
        s.Restart();

        // Opening a pipe for reading blocks until a writer opens it, so the read runs as a task
        // with a limit of 60 seconds; a wrong open then fails the test instead of hanging it.
        var read = Task.Run(() => RecordManager.GetIntRecord("UserData", "GameLevel", 1));
        if (!read.Wait(TimeSpan.FromSeconds(60)))
        {
            using (new FileStream(entry, FileMode.Open, FileAccess.Write)) { }   // lets a reader stuck on the pipe go
            Assert.Fail(what + ": the read waited on the entry");
        }
        Assert.Equal(12, read.Result);
        RecordManager.SaveRecord("UserData", "UserLevel", 5);
        RecordManager.SaveRecord("UserData", "UserLevel", 6);
        s.Restart();

        Assert.Equal((12, 6), (RecordManager.GetIntRecord("UserData", "GameLevel", 1), RecordManager.GetIntRecord("UserData", "UserLevel", 1)));
        Assert.Equal(DiskEntryKind.File, DiskEntry.Of(s.FileOf("UserData")));
        // GetFileSystemEntries also finds folders, which the entry moved aside may be. Exactly one
        // match, and one error below, means that the later saves and the restart did not move or
        // report anything again.
        Assert.Single(Directory.GetFileSystemEntries(s.RecordFolder, "UserData.json" + suffix + ".corrupt*"));
        Assert.Single(s.Log, l => l.Level == LogLevel.Error && l.Message.Contains("not a file"));
    }

    [SkippableFact]
    public void A_record_folder_or_data_folder_that_is_a_link_is_read_and_written_where_it_points()
    {
        Skip.If(OperatingSystem.IsWindows(), "needs Unix links");
        foreach (var linked in new[] { "Record", "" })
        {
            var elsewhere = Directory.CreateTempSubdirectory("legions-moved").FullName;
            var moved = Path.Combine(elsewhere, "data");
            try
            {
                using var s = new RecordSandbox();
                Level12(s);
                // the folder moved to another place (another disk), a link left where it was
                var folder = linked.Length == 0 ? s.Root : s.RecordFolder;
                // Directory.Move wants a destination that does not exist yet, hence the data path
                // inside the new temporary folder.
                Directory.Move(folder, moved);
                Directory.CreateSymbolicLink(folder, moved);
                // When the data folder moved, the record still lies in its Record subfolder; when
                // Record itself moved, the file is directly in the new folder.
                var target = linked.Length == 0 ? Path.Combine(moved, "Record", "UserData.json") : Path.Combine(moved, "UserData.json");
                s.Restart();

                Assert.Equal(12, RecordManager.GetIntRecord("UserData", "GameLevel", 1));
                RecordManager.SaveRecord("UserData", "UserLevel", 5);
                RecordManager.SaveRecord("UserData", "UserLevel", 6);
                s.Restart();
                Assert.Equal((12, 6), (RecordManager.GetIntRecord("UserData", "GameLevel", 1), RecordManager.GetIntRecord("UserData", "UserLevel", 1)));
                // UserLevel reaches the backup only with the second save, which turns the file of
                // the first into the .bak at the link's target.
                Assert.Contains("UserLevel", File.ReadAllText(target + ".bak"));
                // A LinkTarget shows that saving wrote through the link and did not put a real
                // folder in its place.
                Assert.NotNull(new DirectoryInfo(folder).LinkTarget);
                Assert.DoesNotContain(s.Log, l => l.Level >= LogLevel.Warning);
            }
            finally
            {
                Directory.Delete(elsewhere, recursive: true);
            }
        }
    }

    [SkippableFact]
    public void A_record_file_linked_to_a_file_is_saved_beside_its_target_and_the_link_stays()
    {
        Skip.If(OperatingSystem.IsWindows(), "needs Unix links");
        using var s = new RecordSandbox();
        Level12(s);
        var elsewhere = Directory.CreateTempSubdirectory("legions-linked").FullName;
        try
        {
            var target = Path.Combine(elsewhere, "mine.json");
            File.Move(s.FileOf("UserData"), target);
            File.CreateSymbolicLink(s.FileOf("UserData"), target);
            s.Restart();

            Assert.Equal(12, RecordManager.GetIntRecord("UserData", "GameLevel", 1));
            RecordManager.SaveRecord("UserData", "UserLevel", 5);
            RecordManager.SaveRecord("UserData", "UserLevel", 6);

            Assert.Equal(target, new FileInfo(s.FileOf("UserData")).LinkTarget);
            Assert.Contains("UserLevel", File.ReadAllText(target));
            Assert.Contains("UserLevel", File.ReadAllText(target + ".bak"));
            // The exact list also rules out a .tmp left beside the target.
            Assert.Equal(["mine.json", "mine.json.bak"], Directory.GetFiles(elsewhere).Select(Path.GetFileName).Order());
            s.Restart();
            Assert.Equal(6, RecordManager.GetIntRecord("UserData", "UserLevel", 1));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }
}
