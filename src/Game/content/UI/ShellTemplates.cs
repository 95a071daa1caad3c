using Engine.Runtime;
using Game.Core.UI;
using Game.Shell;

namespace Game.Content.UI;

/// <summary>Registers the window root, the common dialogs and the button types.</summary>
public static class ShellTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(WindowRootTemplate.Path, WindowRootTemplate.Build);
        Window<TipsConfirmWindow>(TipsConfirmWindowTemplate.Build);
        Window<TipsConfirmGreyWindow>(PlainConfirmTemplates.BuildGrey);
        Window<TipsConfirmExternWindow>(PlainConfirmTemplates.BuildExtern);
        Window<TipsWindow>(TipsWindowTemplate.Build);
        Window<TotalTipsWindow>(TotalTipsWindowTemplate.Build);
        Window<LoadingWindow>(LoadingWindowTemplate.Build);
        Window<MarkWindow>(MarkWindowTemplate.Build);
        ButtonTemplates.Register();
    }

    /// <summary>A window's template lives at "UI/" + class name + "/" + class name.</summary>
    static void Window<T>(Func<GameObject> build)
    {
        var name = typeof(T).Name;
        Resources.RegisterTemplate("UI/" + name + "/" + name, build);
    }
}
