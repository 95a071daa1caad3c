/*
 * Registers the pause window's builder under "UI/GameControllerWindow/GameControllerWindow", a
 * path taken from the class name so that it follows a rename.
 */
using Engine.Runtime;
using Game.Battle;

namespace Game.Content.BattleFlow;

/// <summary>Registers the battle's windows.</summary>
public static class BattleTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate("UI/" + nameof(GameControllerWindow) + "/" + nameof(GameControllerWindow), GameControllerWindowTemplate.Build);
    }
}
