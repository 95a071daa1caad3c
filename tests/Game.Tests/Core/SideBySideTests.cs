using Engine.Runtime;
using Game.Battle;
using Game.Battle.States;
using Game.Content.Scenes;
using Game.Data.Profile;
using Game.Screens.Hub;
using Game.Screens.Hub.Result;
using Game.Tests.Host;

namespace Game.Tests.Core;

/// <summary>Two whole games in one process, each in its own runtime scope, fighting at the same time.</summary>
public class SideBySideTests
{
    static readonly SceneStateType[] Choices =
        { SceneStateType.ChooseFightItem_One, SceneStateType.ChooseFightItem_Two, SceneStateType.ChooseFightItem_Three, SceneStateType.RanDomChooseFightItem };

    sealed class Side
    {
        public required GameHost Host;
        public required int Level;
        public int Frames;
        public GameScene? Scene;
        public GameResultWindow? Result;
        public int Wins;
    }

    [Fact]
    public void Two_games_play_a_fight_each_at_once_and_nothing_crosses_between_them()
    {
        using var first = GameHost.Boot(seed: 3, pastTutorial: true);
        var a = new Side { Host = first, Level = 1 };
        ToFight(a);
        using var second = GameHost.Boot(seed: 7, pastTutorial: true);
        var b = new Side { Host = second, Level = 3 };
        ToFight(b);

        // one frame of each in turn, the second game twice as often, until both fights end
        for (int round = 0; round < 60 * 600 && (a.Result == null || b.Result == null); round++)
        {
            if (a.Result == null) StepFight(a);
            if (b.Result == null) { StepFight(b); StepFight(b); }
        }

        foreach (var side in new[] { a, b })
            using (side.Host.App.Runtime.Scope.Enter())
            {
                Assert.True(side.Result != null, $"the fight at level {side.Level} has no result");
                // each engine counted only its own frames
                Assert.Equal(side.Frames, Time.FrameCount);
                Assert.Equal(side.Frames * GameHost.FrameDelta, Time.UnscaledTime, 2f);
                Assert.Same(side.Scene, GameScene.Instance);
                Assert.Equal(1, side.Wins);
                Assert.Equal(side.Level + 1, UserData.Instance.GetGameLevel());
                Assert.Equal(side.Host.DataDir, Application.PersistentDataPath);
                // every unit its fight holds lives in its own engine's scenes
                var roots = SceneManager.AllRoots().ToHashSet();
                foreach (var unit in side.Scene!.Root!.GameObject.GetComponentsInChildren<SoldierObj>(true))
                    Assert.Contains(RootOf(unit.Transform), roots);
            }
        Assert.NotSame(a.Scene, b.Scene);
        Assert.NotEqual(a.Host.App.Runtime.Scope, b.Host.App.Runtime.Scope);
        // and each game's own record file holds its own level
        Assert.Equal(a.Level + 1, StoredLevel(a.Host));
        Assert.Equal(b.Level + 1, StoredLevel(b.Host));
    }

    static GameObject RootOf(Transform t)
    {
        while (t.Parent != null) t = t.Parent;
        return t.GameObject;
    }

    static int StoredLevel(GameHost host)
    {
        var text = File.ReadAllText(Path.Combine(host.DataDir, Game.Data.Records.RecordFile.FolderName, UserData.RecordName + ".json"));
        var match = System.Text.RegularExpressions.Regex.Match(text, "GameLevel[^}]*?m_content\\W+(\\d+)");
        Assert.True(match.Success, text);
        return int.Parse(match.Groups[1].Value);
    }

    static void ToFight(Side side)
    {
        var host = side.Host;
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main
            && SceneController.Instance?._SceneContenter != null && PageController.Instance?.CurIndex == 2, 120));
        host.Step(2);
        var user = UserData.Instance;
        // the fight, not the balance, is tested: every enemy falls at one blow and none of ours falls
        user.YiJiBiSha = true;
        user.Wudi = true;
        user.SetGameLevel(side.Level);
        if (!SceneController.Instance!.CheckUpdateScene())
        {
            GameScene.Instance!.InitTeam2(null);
            MainScene.Instance!.ReflashSoldiers();
        }
        host.Step(2);
        Game.Core.Events.GameNotifyCenter.Instance.GameEndNotification += t => side.Wins += t == Game.Core.Events.GameEndNotifyType.Win ? 1 : 100;
        GameController.Fight();
        side.Scene = GameScene.Instance;
        side.Frames = Time.FrameCount;
    }

    static void StepFight(Side side)
    {
        using var entered = side.Host.App.Runtime.Scope.Enter();
        var state = SceneStateController.Instance!._CurSceneSate?.SceneSate ?? SceneStateType.None;
        // a fight-item choice is passed up, as a player in a hurry would
        if (Array.IndexOf(Choices, state) >= 0 && GameSceneUI.Instance?.FightChooseWindow is { } choice && choice.GameObject.ActiveSelf)
            choice.OnCancelClick();
        side.Host.Step();
        side.Frames++;
        side.Result = side.Scene!.Root?.GameObject.GetComponentInChildren<GameResultWindow>(true);
    }
}
