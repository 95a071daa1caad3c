using Engine.Framework;
using Engine.Runtime;
using Game.Content.Scenes;
using Game.Core.UI;
using Game.Data.Records;
using Game.Shell;
using Game.Tests.Host;

namespace Game.Tests.Startup;

/// <summary>A data folder the game cannot write: it plays on, says so once, and saves everything once it can.</summary>
public sealed class SaveFailureTests
{
    [Fact]
    public void An_unwritable_folder_logs_once_per_record_toasts_once_and_saving_resumes_when_it_is_writable()
    {
        var log = new List<(LogLevel Level, string Message)>();
        var dir = Directory.CreateTempSubdirectory("legions-unwritable").FullName;
        var blocker = Path.Combine(dir, "Record");
        File.WriteAllText(blocker, "");   // the record folder's name is taken by a file
        try
        {
            using var game = GameHost.BootIn(dir, parts: new HostBuilder().Log(log));
            Assert.True(game.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main, 60));
            game.Step(600);
            game.AdvanceClock(TimeSpan.FromSeconds(6));
            game.Step(600);

            var errors = log.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
            Assert.NotEmpty(errors);
            Assert.All(errors, e => Assert.Contains("File Create Fail!", e));
            Assert.Equal(errors.Count, errors.Distinct().Count());   // one line per record, never repeated

            var toast = Assert.Single(UIManager.GetWindows(UIType.PopUp).OfType<TotalTipsWindow>());
            Assert.Equal(string.Format(SaveProblemNotice.Format, blocker), toast.txt.Content);
            Assert.False(toast.GameObject.ActiveSelf);   // shown once, long gone, not shown again by the retries
            Assert.True(RecordManager.HasPendingSaves);

            File.Delete(blocker);
            game.AdvanceClock(TimeSpan.FromSeconds(6));
            game.Step();
            Assert.False(RecordManager.HasPendingSaves);
            Assert.True(File.Exists(Path.Combine(blocker, UserDataFile)));
            Assert.Contains(log, l => l.Message.Contains("saved again"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_game_stepped_while_another_scope_is_current_still_toasts_in_its_own()
    {
        var dir = Directory.CreateTempSubdirectory("legions-unwritable").FullName;
        var blocker = Path.Combine(dir, "Record");
        File.WriteAllText(blocker, "");
        try
        {
            using var game = GameHost.BootIn(dir);
            // from here on another engine's scope is current in this flow, as with two games side by side
            using var other = new HostBuilder().BeginScope();
            game.Step(600);
            game.AdvanceClock(TimeSpan.FromSeconds(6));
            game.Step(600);

            using (game.App.Runtime.Scope.Enter())
            {
                var toast = Assert.Single(UIManager.GetWindows(UIType.PopUp).OfType<TotalTipsWindow>());
                Assert.Equal(string.Format(SaveProblemNotice.Format, blocker), toast.txt.Content);
            }
            Assert.Null(SaveProblemNotice.Pending);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    const string UserDataFile = Game.Data.Profile.UserData.RecordName + ".json";
}
