using Engine.Runtime;
using Game.Config;

namespace Game.Battle;

public partial class HeroObj
{
    /// <summary>The player's hero says a last line that stays where it fell.</summary>
    public override void DieDo()
    {
        if (teamType != TeamType.Team1) return;
        string text = Language.Instance.GetString(GameRandom.Range(0, 2) == 0 ? "Config277" : "Config275");
        GameSceneUI.Instance?.ShowChat(text, Transform, false);
    }
}
