/*
 * Follows a reward from the system that grants it to the window that announces it. Hub puts
 * recorder windows in place of the real ones under the names the game opens them by, and each
 * recorder adds a line to the static Shown list. The tests compare those lines with the
 * notifications posted for the same gain. Hub must run before anything is opened, and it clears
 * Shown because the list outlives a single test.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Content.UI;
using Game.Core.Events;
using Game.Data.Boxes;
using Game.Data.Soldiers;
using Game.Data.Tasks;

namespace Game.Tests.Cards;

/// <summary>The hub's windows, opened by class name, get what the box opening and the task rewards credited.</summary>
public sealed class HubWindowTests
{
    // the sandbox with the shell's windows, the three announcing ones replaced by recorders
    static CardSandbox Hub()
    {
        // The sandbox comes first, as it starts the engine; the recorders are registered after the
        // shell's templates so that they take over those names.
        var box = new CardSandbox();
        ShellTemplates.Register();
        Register<OpenBoxWindow>();
        Register<NewUnLockWindow>();
        Register<GetCardWindow>();
        Shown.Clear();
        return box;
    }

    // what the recorders were given; the tests of this class run one at a time
    static readonly List<string> Shown = new();

    static void Register<T>() where T : UIWindowBase, new()
    {
        // The template path repeats the class name, as in "UI/GetCardWindow/GetCardWindow", so
        // renaming a recorder would disconnect it.
        var name = typeof(T).Name;
        Resources.RegisterTemplate("UI/" + name + "/" + name, () => UiKit.Finish(UiKit.Window<T>(UIType.PopUp)));
    }

    sealed class OpenBoxWindow : UIWindowBase, IOpenBoxWindow
    {
        /// <summary>
        /// Static because the window is created from its template and the test holds no instance;
        /// calling it stands for the player closing the box window.
        /// </summary>
        public static Action? End;
        public void ShowInfos(BoxShopType boxShopType, List<BoxOpenData> datas, bool isHero, Action endcall)
        {
            Shown.Add($"box {boxShopType} {datas.Count} hero={isHero}");
            End = endcall;
        }
    }

    sealed class NewUnLockWindow : UIWindowBase, INewUnLockWindow
    {
        public void SetInfo(List<SoldierData> ListDatas, bool isHero, Action? CloseAction) =>
            Shown.Add($"new {string.Join(",", ListDatas.Select(d => d.ID))} hero={isHero}");
    }

    sealed class GetCardWindow : UIWindowBase, IGetCardWindow
    {
        public void SetInfos(int CardId, bool IsHero, int num) => Shown.Add($"card {CardId} hero={IsHero} x{num}");
    }

    [Fact]
    public void A_hero_box_fills_the_box_window_and_presents_the_new_hero_when_it_closes()
    {
        using var box = Hub();
        GameRandom.Seed(12);
        box.GameLevel(20);
        BoxManager.Instance.OpenBox(BoxShopType.Hero, false, false);
        // The hero is a random pick, so its id is taken from the notification.
        var hero = Assert.Single(box.Posts).Id;
        Assert.Equal(new[] { "box Hero 2 hero=True" }, Shown);

        // The new hero is presented by this callback, not when the box opens.
        OpenBoxWindow.End!();
        Assert.Equal($"new {hero} hero=True", Shown[^1]);
    }

    [Fact]
    public void A_task_reward_card_is_shown_in_the_card_window()
    {
        using var box = Hub();
        TaskSystem.Instance.TaskReward(0, 0, (int)SoldierRarityType.Normal, -1, BoxShopType.None, 0);
        // The picked card may be new or already owned, so either notification is accepted.
        var gained = box.Posts.Single(p => p.Type is GameSoldierNotifyType.GetNewSoldier or GameSoldierNotifyType.GetSoldier).Id;
        Assert.Equal(new[] { $"card {gained} hero=False x1" }, Shown);
    }
}
