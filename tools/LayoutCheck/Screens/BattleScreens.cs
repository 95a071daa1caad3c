using Engine.Runtime;
using Game.Battle;
using Game.Shell;

namespace LayoutCheck.Screens;

/// <summary>The fight as a player starts it from the main page: its HUD while it runs, and its result won and lost.</summary>
public static class BattleScreens
{
    const string FightButton = "MainCanvas/MainUIRoot/Pages/Page2/Root/BottomRoot/FightBtn";
    const string Hud = "GameUIRoot";

    public static IEnumerable<ScreenDef> All()
    {
        yield return new("BattleHud", game =>
        {
            Fight(game);
            if (Choice() is { } choice)
            {
                // the player takes the first item the choice offers
                Press.Named(game, choice.Transform, "FightItemSelect0");
                Press.Named(game, choice.Transform, "OkBtn");
                if (Choice() != null) throw new NotShownException("the fight's item choice stays over the HUD");
            }
            return Game.Guide.GuideTargets.Find(Hud) ?? throw new NotShownException("the fight has no HUD");
        });
        yield return new("ChooseFightItemWindow", game =>
        {
            Fight(game);
            return Choice()?.Transform ?? throw new NotShownException("this fight begins with no item choice");
        });
        foreach (bool win in new[] { true, false })
            yield return new(win ? "GameResultWin" : "GameResultLose", game =>
            {
                Fight(game);
                var scene = GameScene.Instance ?? throw new NotShownException("no fight scene");
                return Press.Shows(game, "the fight's end", () => scene.ShowEnd(win));
            });
    }

    public static bool InFight => GameEntry.Instance is { InFight: true };

    static Game.Battle.Hud.ChooseFightItemWindow? Choice() =>
        GameSceneUI.Instance?.FightChooseWindow is { GameObject.ActiveInHierarchy: true } shown ? shown : null;

    /// <summary>The fight button pressed, and the fight under way: its units have marched in.</summary>
    static void Fight(Session game)
    {
        HubScreens.ShowPage(game, HubScreens.MainPage);
        Press.At(game, FightButton);
        if (!game.StepUntil(() => InFight && Game.Guide.GuideTargets.Find(Hud) is { GameObject.ActiveInHierarchy: true }, 600))
            throw new NotShownException("pressing the fight button began no fight");
        game.Step(120);
    }

    /// <summary>Out of the fight the way its pause window's return leads, back to the hub.</summary>
    public static void Leave(Session game)
    {
        if (!InFight) return;
        GameController.Instance?.ExitGameFight(false);
        game.StepUntil(() => !InFight && Game.Screens.Hub.PageController.Instance is { GameObject.ActiveInHierarchy: true }, 600);
    }
}
