/*
 * Registers a builder for each box window, including two prompts that come from the same template
 * class but have their own types and so their own paths.
 */
using Engine.Runtime;
using Game.Screens.Hub.Boxes;

namespace Game.Content.Boxes;

/// <summary>Registers the box opening and the card, unlock and box prompt windows.</summary>
public static class BoxTemplates
{
    public static void Register()
    {
        Window<OpenBoxWindow>(OpenBoxWindowTemplate.Build);
        Window<GetCardWindow>(GetCardWindowTemplate.Build);
        Window<NewUnLockWindow>(NewUnLockWindowTemplate.Build);
        Window<GetBoxTipsWindow>(BoxTipsWindowTemplates.BuildFirst);
        Window<GetExBoxTipsWindow>(BoxTipsWindowTemplates.BuildSecond);
    }

    /// <summary>
    /// For example, GetCardWindow is registered as "UI/GetCardWindow/GetCardWindow".
    /// </summary>
    static void Window<T>(Func<GameObject> build) => Resources.RegisterTemplate("UI/" + typeof(T).Name + "/" + typeof(T).Name, build);
}
