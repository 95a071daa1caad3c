using System.Text;

namespace Game.Tests.Architecture;

public sealed class LayerTests
{
    // uses of a higher layer not yet turned into ports, by file and the namespace it reaches
    static readonly Dictionary<string, string> allowed = new()
    {
        ["battle/GameController.cs -> Game.Screens.Hub.Result"] = "not yet a port",
        ["battle/GameController.cs -> Game.Screens.Hub"] = "not yet a port",
        ["battle/GameScene.Ending.cs -> Game.Screens.Hub.Result"] = "not yet a port",
        ["battle/SceneController.cs -> Game.Screens.Hub"] = "not yet a port",
        ["battle/TeamContenter.cs -> Game.Screens.Hub"] = "not yet a port",
        ["battle/TeamInput.cs -> Game.Screens.Hub"] = "not yet a port",
        ["content/BattleFlow/BattleHudTemplate.cs -> Game.DevTools.Content"] = "not yet a port",
        ["content/GameContent.cs -> Game.DevTools"] = "not yet a port",
        ["content/GameContent.cs -> Game.DevTools.Content"] = "not yet a port",
        ["content/Hub/MainPageTemplate.cs -> Game.DevTools.Content"] = "not yet a port",
        ["core/Art/ArtLibrary.cs -> Game.Battle"] = "not yet a port",
        ["core/Art/ArtLibrary.cs -> Game.Abilities"] = "not yet a port",
        ["core/Art/ArtLibrary.cs -> Game.Data.Cards"] = "not yet a port",
        ["core/Art/ArtLibrary.cs -> Game.Data.Profile"] = "not yet a port",
        ["core/Art/ArtManager.cs -> Game.Abilities"] = "not yet a port",
        ["core/Art/ArtManager.cs -> Game.Data.Cards"] = "not yet a port",
        ["core/Art/ArtManager.cs -> Game.Battle"] = "not yet a port",
        ["core/CountDowns/CountDown.cs -> Game.Data.Records"] = "not yet a port",
        ["core/CountDowns/CountDownTimerManager.cs -> Game.Data.Records"] = "not yet a port",
        ["core/GameConfig.cs -> Game.Data.Cards"] = "not yet a port",
        ["core/GameConfig.cs -> Game.Battle"] = "not yet a port",
        ["core/GameEntry.cs -> Game.Services.Analytics"] = "not yet a port",
        ["core/GameEntry.cs -> Game.Services"] = "not yet a port",
        ["core/GameEntry.cs -> Game.Data.Profile"] = "not yet a port",
        ["core/GameEntry.cs -> Game.Data.Records"] = "not yet a port",
        ["core/GameEntry.cs -> Game.Services.Ads"] = "not yet a port",
        ["core/GameEntry.cs -> Game.Data.Boxes"] = "not yet a port",
        ["core/Layout/GameEntry.Layout.cs -> Game.Battle"] = "not yet a port",
        ["core/Layout/GameEntry.Layout.cs -> Game.Data.Cards"] = "not yet a port",
        ["core/Layout/UnitJobs.cs -> Game.Data.Cards"] = "not yet a port",
        ["core/Startup/LoadingPage.cs -> Game.DevTools"] = "not yet a port",
        ["core/Startup/RecordVolumeStore.cs -> Game.Data.Records"] = "not yet a port",
        ["core/Startup/SaveProblemNotice.cs -> Game.Data.Records"] = "not yet a port",
        ["core/Startup/SharedCodeWarmup.cs -> Game.Data.Tasks"] = "not yet a port",
        ["core/Startup/SharedCodeWarmup.cs -> Game.Guide"] = "not yet a port",
        ["core/Startup/SharedCodeWarmup.cs -> Game.Battle"] = "not yet a port",
        ["core/Startup/StartupSteps.cs -> Game.Services.Ads"] = "not yet a port",
        ["core/Startup/StartupSteps.cs -> Game.Services.Analytics"] = "not yet a port",
        ["core/Startup/StartupSteps.cs -> Game.Services.Bridges"] = "not yet a port",
        ["core/UI/ButtonAnimationPro.cs -> Game.Data.Profile"] = "not yet a port",
        ["core/UI/MarkWindow.cs -> Game.Data.Profile"] = "not yet a port",
        ["core/UI/MarkWindow.cs -> Game.Services.Bridges"] = "not yet a port",
        ["core/UI/TipsConfirmWindow.cs -> Game.Data.Profile"] = "not yet a port",
        ["core/UI/TipsConfirmWindow.cs -> Game.Data.Records"] = "not yet a port",
        ["core/UI/TipsWindow.cs -> Game.Screens.Hub"] = "not yet a port",
        ["data/Boxes/BoxManager.Loot.cs -> Game.Screens.Hub.Shop"] = "not yet a port",
        ["data/Boxes/BoxManager.Loot.cs -> Game.Battle"] = "not yet a port",
        ["data/Boxes/BoxManager.cs -> Game.Battle"] = "not yet a port",
        ["data/Profile/UserData.Arena.cs -> Game.Battle"] = "not yet a port",
        ["data/Profile/UserData.Enemies.cs -> Game.Battle"] = "not yet a port",
        ["data/Profile/UserData.Lottery.cs -> Game.Battle"] = "not yet a port",
        ["data/Soldiers/SoldierDataManager.cs -> Game.Screens.Hub"] = "not yet a port",
        ["data/Stats/HeroProManager.cs -> Game.Abilities"] = "not yet a port",
        ["data/Stats/SoldierProManager.cs -> Game.Abilities"] = "not yet a port",
        ["data/Tasks/TaskDataManager.cs -> Game.Battle"] = "not yet a port",
        ["devtools/DevAccess.cs -> Game"] = "not yet a port",
        ["services/Analytics/AliYunController.cs -> Game.Abilities"] = "not yet a port",
        ["services/Analytics/AliYunController.cs -> Game.Abilities.FightItems"] = "not yet a port",
    };

    static TypeReferences Read() => new(typeof(GameApp).Assembly.Location,
        Path.Combine(Game.Tests.Config.FontCoverageTests.RepositoryRoot(), "src", "Game"));

    [Fact]
    public void Each_layer_uses_only_the_layers_below_it()
    {
        var upward = new StringBuilder();
        foreach (var use in Read().Uses.DistinctBy(u => (u.File, u.ToNamespace)).OrderBy(u => u.File, StringComparer.Ordinal))
        {
            int from = GameLayers.OfNamespace(use.FromNamespace), to = GameLayers.OfNamespace(use.ToNamespace);
            if (to <= from || allowed.ContainsKey($"{use.File} -> {use.ToNamespace}")) continue;
            upward.AppendLine($"{use.File} ({GameLayers.Name(from)}) -> {use.ToNamespace} ({GameLayers.Name(to)}): {use.Example}");
        }
        Assert.True(upward.Length == 0, "uses of a higher layer:\n" + upward);
    }

    [Fact]
    public void Every_namespace_of_the_game_sits_in_a_layer_and_in_its_layer_s_folder()
    {
        var wrong = new StringBuilder();
        foreach (var (file, namespaces) in Read().NamespacesOfFile.OrderBy(p => p.Key, StringComparer.Ordinal))
            foreach (var ns in namespaces.Where(n => n.Length > 0))
            {
                int byName = GameLayers.OfNamespace(ns);
                if (byName < 0) wrong.AppendLine($"{file}: {ns} names no layer");
                else if (!file.StartsWith('(') && GameLayers.OfFile(file) != byName)
                    wrong.AppendLine($"{file}: {ns} belongs in {GameLayers.Name(byName)}");
            }
        Assert.True(wrong.Length == 0, wrong.ToString());
    }

    [Fact]
    public void The_allowed_exceptions_are_still_needed()
    {
        var uses = Read().Uses.Select(u => $"{u.File} -> {u.ToNamespace}").ToHashSet();
        var stale = allowed.Keys.Where(k => !uses.Contains(k)).ToList();
        Assert.True(stale.Count == 0, "exceptions no longer used: " + string.Join(", ", stale));
    }
}
