using Engine.Framework;
using Engine.Runtime;
using Game.Battle;
using Game.Shell;

namespace Game.DevTools;

/// <summary>The battle's test window: ends the running fight at once as a win or a loss.</summary>
public class FightGmWindow : UIWindowBase
{
    public override void OnOpen() { }

    public override void OnRefresh() { }

    public void EndGame(bool win)
    {
        OnClickClose();
        if (GameScene.Instance is not { } scene || GameEntry.Instance is not { InFight: true })
        {
            Logger.Info("FightGmWindow: no fight is running; closed only");
            return;
        }
        scene.ShowEnd(win);
    }
}
