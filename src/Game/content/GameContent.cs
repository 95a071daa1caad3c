using Game.Content.Arena;
using Game.Content.BattleFlow;
using Game.Content.Boxes;
using Game.Content.Collection;
using Game.Content.Hub;
using Game.Content.Hud;
using Game.Content.Result;
using Game.Content.Rewards;
using Game.Content.Scenes;
using Game.Content.Services;
using Game.Content.Skills;
using Game.Content.Shop;
using Game.Content.Tasks;
using Game.Content.Teams;
using Game.Content.UI;
using Game.Content.Units;
using Game.Core.Art;

namespace Game.Content;

/// <summary>Registers every scene and template the game loads by name or path.</summary>
public static class GameContent
{
    public static void Register()
    {
        // templates load art as they build, so the art rules come first or those images keep the bare fall-back
        ArtLibrary.Install();
        SceneTemplates.Register();
        ShellTemplates.Register();
        ServiceTemplates.Register();
        UnitTemplates.Register();
        SkillEffectTemplates.Register();
        FightItemTemplates.Register();
        UpGradeFightItemWindowTemplate.Register();
        HubTemplates.Register();
        TeamTemplates.Register();
        MapTemplates.Register();
        RewardTemplates.Register();
        MissionTemplates.Register();
        ArenaTemplates.Register();
        CollectionTemplates.Register();
        BattleTemplates.Register();
        BoxTemplates.Register();
        ShopTemplates.Register();
        ResultObjectTemplate.Register();
        Guide.FightGuideWindowTemplate.Register();
    }
}
