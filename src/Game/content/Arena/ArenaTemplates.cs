/*
 * Ties each arena path to the method that builds its template. Pieces use the path constants of
 * their template classes, while windows go through the Window helper, which makes the path from
 * the type.
 */
using Engine.Runtime;
using Game.Screens.Hub.Arena;

namespace Game.Content.Arena;

/// <summary>Registers the arena page, its windows and their pieces; pieces before the templates that use them.</summary>
public static class ArenaTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(ArenaFightWindowTemplate.ZiDanPath, ArenaFightWindowTemplate.BuildZiDan);
        Resources.RegisterTemplate(ArenaFightWindowTemplate.HpTipsPath, ArenaFightWindowTemplate.BuildHpTips);
        Resources.RegisterTemplate(ArenaSeasonGiftWindowTemplate.ItemPath, ArenaSeasonGiftWindowTemplate.BuildItem);
        Resources.RegisterTemplate(ArenaSeasonGiftWindowTemplate.RewardItemPath, ArenaSeasonGiftWindowTemplate.BuildRewardItem);
        Resources.RegisterTemplate(ArenaPageTemplate.Path, ArenaPageTemplate.Build);
        Window<ArenaFightWindow>(ArenaFightWindowTemplate.Build);
        Window<ArenaResultWindow>(ArenaResultWindowTemplate.Build);
        Window<ArenaSeasonGiftWindow>(ArenaSeasonGiftWindowTemplate.Build);
    }

    /// <summary>
    /// The class name is used as both folder and file, so ArenaResultWindow gives
    /// "UI/ArenaResultWindow/ArenaResultWindow". Renaming a window class therefore changes its
    /// path.
    /// </summary>
    static void Window<T>(Func<GameObject> build) =>
        Resources.RegisterTemplate("UI/" + typeof(T).Name + "/" + typeof(T).Name, build);
}
