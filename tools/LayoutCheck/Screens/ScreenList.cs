using Engine.Runtime;

namespace LayoutCheck.Screens;

/// <summary>The screens to check: the hub's pages and panels, the fight's, and every window the game registered.</summary>
public static class ScreenList
{
    public static List<ScreenDef> All() => HubScreens.All().Concat(BattleScreens.All()).Concat(WindowScreens.All()).ToList();

    /// <summary>Page templates (paths ending in "Page") that no screen of the same name shows.</summary>
    public static List<string> Unshown(IEnumerable<ScreenDef> screens)
    {
        var names = screens.Select(s => s.Name).ToHashSet();
        return Resources.TemplatePaths.Select(p => p[(p.LastIndexOf('/') + 1)..]).Where(n => n.EndsWith("Page", StringComparison.Ordinal))
            .Where(n => !names.Contains(n)).Distinct().Order(StringComparer.Ordinal).ToList();
    }
}
