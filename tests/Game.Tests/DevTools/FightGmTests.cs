/*
 * Ends a running fight through the battle's GM window, then does the same again, and expects a
 * single result window. FlowSandbox drives the game step by step, and the window's template must
 * be registered before ShowGM can open it.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Battle;
using Game.DevTools;
using Game.DevTools.Content;
using Game.Tests.Flow;

namespace Game.Tests.DevTools;

/// <summary>The battle's GM window ends a running fight once.</summary>
public sealed class FightGmTests
{
    [Fact]
    public void Ending_the_fight_twice_shows_one_result()
    {
        using var flow = new FlowSandbox(level: 3);
        Resources.RegisterTemplate(FightGmWindowTemplate.Path, FightGmWindowTemplate.Build);
        try
        {
            GameController.Fight();
            Assert.True(flow.StepUntil(() => flow.InFight, 120));
            flow.Step(90);
            // The second round meets a fight that is already over: the GM window must still open
            // and close, but add no second result. Single also fails if the first round's window
            // were still listed.
            for (int i = 0; i < 2; i++)
            {
                flow.Scene.ShowGM();
                var w = UIManager.GetWindows(UIType.PopUp).OfType<FightGmWindow>().Single();
                w.EndGame(true);
                flow.Step(5);
                Assert.False(w.IsOpen);
            }
            flow.Step(30);
            Assert.True(flow.Scene.IsEnd);
            // The search includes inactive objects, so a hidden second result would be found too.
            Assert.Single(flow.Scene.Root!.GameObject.GetComponentsInChildren<Game.Screens.Hub.Result.GameResultWindow>(true));
        }
        finally { Resources.UnregisterTemplate(FightGmWindowTemplate.Path); }
    }
}
