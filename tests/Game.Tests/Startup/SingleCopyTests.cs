using System.Diagnostics;
using Game.Tests.Host;
using Game.Tests.Records;
using Game.Tests.Window;

namespace Game.Tests.Startup;

/// <summary>
/// One copy of the game per data folder, with real processes: the game binary started on a folder another copy
/// holds, by its path or through a link, and a holder killed with SIGKILL.
/// </summary>
// starts real game processes on a data folder held here: the lock between two processes
[Collection(ProcessWideCollection.Name)]
public sealed class SingleCopyTests
{
    static Process StartGame(string dataDir, int frames, bool output = true)
    {
        var binary = Path.Combine(AppContext.BaseDirectory, "Legions.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = output, RedirectStandardError = output, UseShellExecute = false };
        foreach (var a in new[] { binary, "--data-dir", dataDir, "--frames", frames.ToString(), "--size", "270x480" }) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    // Every file of the folder with its bytes (the held lock file, which cannot be read, with its length), so a
    // refused start is seen to have written nothing.
    static string[] Snapshot(string dir) => Directory.GetFiles(dir, "*", SearchOption.AllDirectories).Order()
        .Select(f => f + " " + (Path.GetFileName(f) == DataFolderLock.FileName ? new FileInfo(f).Length.ToString()
            : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))) + " " + File.GetLastWriteTimeUtc(f).Ticks)
        .ToArray();

    // Whether some process holds the folder, asked of the system directly.
    static bool Held(string dir)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(dir, DataFolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (IOException) { return true; }
    }

    [SkippableFact]
    public void A_second_start_by_any_path_prints_one_line_exits_1_and_writes_nothing()
    {
        Skip.If(OperatingSystem.IsWindows(), "needs Unix links");
        var dir = Level12DamageTests.CopyOfLevel12();
        var link = dir + "-link";
        Directory.CreateSymbolicLink(link, dir);
        try
        {
            using var host = GameHost.BootIn(dir);
            host.Step(30);
            var before = Snapshot(dir);
            foreach (var path in new[] { dir, link, Path.Combine(link, "Record", "..") })
            {
                using var second = StartGame(path, 5);
                var (stdout, stderr) = (second.StandardOutput.ReadToEndAsync(), second.StandardError.ReadToEndAsync());
                second.WaitForExit();
                Assert.Equal(1, second.ExitCode);
                Assert.Equal("", stdout.Result);
                var line = Assert.Single(stderr.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
                Assert.Contains("already runs on the data folder", line);
            }
            Assert.Equal(before, Snapshot(dir));
        }
        finally
        {
            File.Delete(link);
            Directory.Delete(dir, recursive: true);
        }
    }

    [WindowFact]
    public void A_copy_killed_while_it_holds_the_folder_blocks_nothing_and_two_folders_run_side_by_side()
    {
        var dir = Level12DamageTests.CopyOfLevel12();
        var link = dir + "-link";
        Directory.CreateSymbolicLink(link, dir);
        var other = Directory.CreateTempSubdirectory("legions-other").FullName;
        try
        {
            using (var own = GameHost.BootIn(other))
            {
                using var first = StartGame(link, 1_000_000, output: false);
                var waited = Stopwatch.StartNew();
                while (!Held(dir) && !first.HasExited && waited.Elapsed < TimeSpan.FromMinutes(2)) Thread.Sleep(20);
                Assert.False(first.HasExited, "the game ended by itself");
                Assert.True(Held(dir));
                Assert.Contains("already runs", Assert.Throws<InvalidOperationException>(() => GameHost.BootIn(dir)).Message);

                first.Kill();   // SIGKILL
                first.WaitForExit();
            }
            Assert.False(Held(dir));
            using var next = GameHost.BootIn(dir);
            Assert.True(next.StepUntil(() => Engine.Runtime.SceneManager.ActiveScene.Name == Game.Content.Scenes.GameScenes.Main, 600));
            Assert.Equal(12, Game.Data.Profile.UserData.Instance.GetGameLevel());
        }
        finally
        {
            File.Delete(link);
            Directory.Delete(dir, recursive: true);
            Directory.Delete(other, recursive: true);
        }
    }
}
