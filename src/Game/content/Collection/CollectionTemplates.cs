/*
 * Ties each template path to the method that builds it. Only the methods are handed over, so
 * nothing is built while registering.
 */
using Engine.Runtime;
using Game.Screens.Collection.Compose;
using Game.Screens.Collection.Popups;
using Game.Screens.Collection.Sources;

namespace Game.Content.Collection;

/// <summary>Registers the card screens' pages and windows.</summary>
public static class CollectionTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(CardsPageTemplate.Path, CardsPageTemplate.Build);
        Resources.RegisterTemplate(HeroPageTemplate.Path, HeroPageTemplate.Build);
        Resources.RegisterTemplate(ComposePageTemplate.Path, ComposePageTemplate.Build);
        Window<ResetLevelWindow>(CardPopupTemplates.Reset);
        Window<TeamUoTipsWindow>(CardPopupTemplates.TeamUp);
        Window<ChangeLvWindow>(CardPopupTemplates.ChangeLv);
        Window<CharacterSourceWindow>(CardPopupTemplates.Sources);
        Window<ChangeComposeResultWindow>(CardPopupTemplates.ComposeResult);
        Window<SoldierAdvancedWindow>(AdvancedResultTemplate.Build);
    }

    /// <summary>
    /// The path repeats the type's name as folder and file, so ResetLevelWindow becomes
    /// UI/ResetLevelWindow/ResetLevelWindow. Renaming a window class therefore changes its path.
    /// </summary>
    static void Window<T>(Func<GameObject> build) =>
        Resources.RegisterTemplate("UI/" + typeof(T).Name + "/" + typeof(T).Name, build);
}
