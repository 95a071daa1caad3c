/*
 * Lists the hub's screens as named steps that run only when a session is handed to them. Each
 * brings its page up through the page bar; a panel's steps then press a button and return what
 * newly shows. A step that does not lead where it should throws NotShownException.
 */
using Engine.Runtime;
using Game.Screens.Hub;

namespace LayoutCheck.Screens;

/// <summary>The hub's five pages, each named after the page template it holds, and the panels a press on them shows.</summary>
public static class HubScreens
{
    public const int MainPage = 2;
    const string Pages = "MainCanvas/MainUIRoot/Pages/";
    const string Main = Pages + "Page2/Root/";

    /// <summary>
    /// The position is the page number: it picks the bar's tab and ends the page's path, so
    /// "HeroPage" is Page3. MainPage and the numbers given to Panel rely on this order.
    /// </summary>
    public static readonly string[] PageNames = { "ShopPage", "CardsPage", "MainPage", "HeroPage", "ArenaPage" };

    public static IEnumerable<ScreenDef> All()
    {
        for (int i = 0; i < PageNames.Length; i++)
        {
            // A copy for each turn: the lambda would otherwise share the loop's variable, which is
            // 5 once the loop is over.
            int page = i;
            yield return new(PageNames[i], game => ShowPage(game, page));
        }
        yield return Panel("TaskPage", MainPage, Main + "RewardRoot/RightRoot/TaskBtn");
        yield return new("TanSuoTask", game =>
        {
            // The second button lies inside the task panel, so that panel is opened first and
            // stays the root returned.
            var tasks = Panel(game, MainPage, Main + "RewardRoot/RightRoot/TaskBtn");
            Press.Named(game, tasks, "TanSuoTaskBtn");
            return tasks;
        });
        yield return Panel("ZhangJiePage", MainPage, Main + "RewardRoot/RightRoot/ZhengTuBtn");
        yield return Panel("NewRepayWindow", MainPage, Main + "RewardRoot/LeftRoot/RepayBtn");
        yield return Panel("RongLuPage", 4, Pages + "Page4/Root/RongLuRoot/RongLuPage/RongLuBtn");
        yield return Panel("CardDetail", 1, Pages + "Page1/Root/CardsPage/AllCardRoot/CardsScroll/ScrollContent/CardsAnchor");
        yield return Panel("HeroDetail", 3, Pages + "Page3/Root/HeroPage/HeroCard0");
    }

    /// <summary>The page bar's tab pressed; the page is its root.</summary>
    public static Transform ShowPage(Session game, int page)
    {
        var bar = PageController.Instance ?? throw new NotShownException("the hub has no page bar");
        // The tab is pressed only when another page is current; the check after the steps catches
        // a press that did not switch.
        if (bar.CurIndex != page) Press.On(game, bar.ToggleTrans[page]);
        game.Step(30);
        if (bar.CurIndex != page) throw new NotShownException($"the page bar stays on page {bar.CurIndex}");
        return Game.Guide.GuideTargets.Find(Pages + "Page" + page) ?? throw new NotShownException($"no page {page}");
    }

    static ScreenDef Panel(string name, int page, string button) => new(name, game => Panel(game, page, button));

    static Transform Panel(Session game, int page, string button)
    {
        // Must come before Press.Shows, which notes what is visible before the press; otherwise
        // the page itself could count as new.
        ShowPage(game, page);
        return Press.Shows(game, button[(button.LastIndexOf('/') + 1)..], () => Press.At(game, button));
    }
}
