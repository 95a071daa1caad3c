using System.Diagnostics;
using Engine.RaylibBackend;
using Engine.Runtime;
using Game;
using Game.Battle;
using Game.Battle.States;
using Game.Core;
using Game.Data.Cards;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace BattleBench;

/// <summary>
/// Whole fights in the booted game: the hub, the fight button, the waves and marches to the result. Headless it
/// times a large fight; in a window it writes screenshots of a wave, a march and the result.
/// </summary>
public static class FlowBench
{
    const float Step = 1f / 60f;

    public static GameApp Boot(IPlatform platform, string dataDir, int seed)
    {
        var (options, error) = GameOptions.Parse(new[] { "--data-dir", dataDir, "--seed", seed.ToString() });
        var app = GameApp.Boot(platform, options ?? throw new InvalidOperationException(error));
        for (int i = 0; i < 600 && SceneController.Instance?._SceneContenter == null; i++) app.Step(Step);
        var user = UserData.Instance;
        user.SavePassGuide();
        user.SaveGuideStep(10000);
        return app;
    }

    /// <summary>A profile at a level; with <paramref name="largest"/> ten cards (two per job) and a hero at the largest unit counts.</summary>
    public static void Prepare(GameApp app, int level, bool largest)
    {
        var user = UserData.Instance;
        user.SetGameLevel(level);
        if (largest)
        {
            var cards = SoldierDataManager.Instance;
            foreach (var job in new[] { SoldierJobType.TanKe, SoldierJobType.ZhanShi, SoldierJobType.SheShou, SoldierJobType.FaShi, SoldierJobType.FuZhu })
            {
                int picked = 0;
                for (int t = 1; t <= cards.MaxSolider && picked < 2; t++)
                {
                    var type = (SoldierType)t;
                    if (SoldierProManager.Instance.GetJob(type) != job) continue;
                    cards.AddNum(type, 1);
                    cards.UpdateLevel(type, 300);
                    if (!cards.CheckIsSelected(type)) cards.AddSelected(type, picked);
                    picked++;
                }
            }
            HeroDataManager.Instance.AddNum((HeroType)1, 1);
            HeroDataManager.Instance.UpdateLevel((HeroType)1, 100);
            HeroDataManager.Instance.SetCurSelectHero((HeroType)1);
        }
        if (!SceneController.Instance!.CheckUpdateScene())
        {
            GameScene.Instance!.InitTeam2(null);
            Game.Screens.Hub.MainScene.Instance!.ReflashSoldiers();
        }
        for (int i = 0; i < 3; i++) app.Step(Step);
    }

    /// <summary>Screenshots of one fight at a level in a window: wave one under way, a march, the result.</summary>
    public static void Shots(string dataDir, int seed, int level, string prefix)
    {
        var platform = new RaylibPlatform(540, 960);
        var app = Boot(platform, dataDir, seed);
        Prepare(app, level, true);
        GameController.Fight();
        var machine = SceneStateController.Instance!;
        var scene = GameScene.Instance!;
        bool wave = false, march = false;
        int waveFrame = -1;
        for (int frame = 0; frame < 60 * 240; frame++)
        {
            app.Step(Step);
            var state = machine._CurSceneSate;
            if (!wave && state is AttackBoCiFirstSceneState && scene.gameState == GameState.Fighting)
            {
                if (waveFrame < 0) waveFrame = frame;
                if (frame - waveFrame == 40)
                {
                    platform.SaveScreenshot(prefix + "-wave.png");
                    wave = true;
                    UserData.Instance.YiJiBiSha = true;
                    foreach (var u in scene.soldierObjs2.ToArray()) u.Hit(u.life + 1, false, false);
                }
            }
            if (!march && state is BaseMoveSceneState { Sign: true } && frame % 60 == 0)
            {
                platform.SaveScreenshot(prefix + "-march.png");
                march = true;
            }
            if (scene.Root != null && scene.Root.ChildCount > 0)
            {
                for (int i = 0; i < 90; i++) app.Step(Step);
                platform.SaveScreenshot(prefix + "-result.png");
                break;
            }
            if (state is BaseAttackBoCiSceneState && wave)
                foreach (var u in scene.soldierObjs2.ToArray()) if (u.GameObject.ActiveSelf) u.Hit(u.life + 1, false, false);
        }
        app.Shutdown();
    }
}
