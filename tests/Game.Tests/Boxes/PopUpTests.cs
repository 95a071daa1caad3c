/*
 * Opens the card, unlock and box prompt pop-ups inside a hub sandbox and checks what they show and
 * how they close. A window comes from UIManager by its type name and is then filled by SetInfos or
 * SetInfo, or it appears as the result of a call on GameEntry or TaskSystem. Scaling and model
 * changes are read after hub.Host.Step has run frames, so the stepping belongs to the check. Gold
 * and card totals are taken before the action and compared afterwards.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Hub.Boxes;
using Game.Shell;
using Game.Tests.Hub;

namespace Game.Tests.Boxes;

/// <summary>The card, unlock and box prompt pop-ups: what they show and how they close.</summary>
public sealed class PopUpTests
{
    [Theory]
    [InlineData(1, "")]
    [InlineData(3, "x3")]
    public void The_card_window_names_the_card_with_its_count_from_two(int num, string suffix)
    {
        using var hub = new HubSandbox();
        var window = (GetCardWindow)UIManager.OpenUIWindow(nameof(GetCardWindow))!;
        window.SetInfos((int)SoldierType.GongJianShou, false, num);
        Assert.Equal(SoldierProManager.Instance.GetName(SoldierType.GongJianShou) + suffix, window.Name.Content);
        // The button starts at scale zero and has grown to full size within 60 steps, compared to
        // three decimals because the scale is animated.
        Assert.Equal(0f, window.OkBtn.LocalScale.X);
        hub.Host.Step(60);
        Assert.Equal(1f, window.OkBtn.LocalScale.X, 3);
        Assert.True(window.FanPaiEffect.ActiveSelf);
    }

    [Fact]
    public void Three_new_soldiers_show_one_model_each_and_the_third_next_closes_with_the_callback()
    {
        using var hub = new HubSandbox();
        var window = (NewUnLockWindow)UIManager.OpenUIWindow(nameof(NewUnLockWindow))!;
        var cards = new List<SoldierData> { new(2), new(3), new(4) };
        int closes = 0;
        window.SetInfo(cards, false, () => closes++);
        // Emptying the caller's list before the first frame shows that the window goes on working
        // from what it took in SetInfo; the three models must still be there.
        cards.Clear();
        hub.Host.Step();
        Assert.Equal(3, window.SoldierModels.Count);
        Assert.Equal(400f, window.ModelRoot.LocalScale.X);
        Assert.Equal(new[] { true, false, false }, window.SoldierModels.Select(m => m.ActiveSelf));
        Assert.Equal(SoldierProManager.Instance.GetName((SoldierType)2), window.NameText.Content);
        // Two clicks move the active model from the first to the third. The callback belongs to
        // the click after the last model, so it has not run yet.
        window.NextSoliderClick();
        window.NextSoliderClick();
        Assert.Equal(new[] { false, false, true }, window.SoldierModels.Select(m => m.ActiveSelf));
        Assert.Equal(0, closes);
        window.NextSoliderClick();
        Assert.Equal(1, closes);
        Assert.False(window.IsOpen);
        // A click on the closed window must not run the callback a second time.
        window.NextSoliderClick();
        Assert.Equal(1, closes);
    }

    [Fact]
    public void A_new_hero_is_named_a_hero_and_reopening_clears_the_last_models()
    {
        using var hub = new HubSandbox();
        var window = (NewUnLockWindow)UIManager.OpenUIWindow(nameof(NewUnLockWindow))!;
        window.SetInfo(new List<SoldierData> { new Data.Heroes.HeroData(3), new Data.Heroes.HeroData(5) }, true, null);
        Assert.Equal(HeroProManager.Instance.GetName((HeroType)3) + "(英雄)", window.NameText.Content);
        // Heroes are shown at a root scale of 190, where soldiers get 400.
        Assert.Equal(190f, window.ModelRoot.LocalScale.X);
        window.OnClickClose();
        hub.Host.Step();
        window = (NewUnLockWindow)UIManager.OpenUIWindow(nameof(NewUnLockWindow))!;
        window.SetInfo(new List<SoldierData> { new(1) }, false, null);
        hub.Host.Step();
        // Two hero models were shown before the reopening, so leftovers would make this count 3
        // instead of 1.
        Assert.Equal(1, window.ModelRoot.ChildCount);
    }

    [Fact]
    public void An_empty_unlock_list_closes_the_window_without_the_callback_so_it_opens_again()
    {
        using var hub = new HubSandbox();
        var window = (NewUnLockWindow)UIManager.OpenUIWindow(nameof(NewUnLockWindow))!;
        int closes = 0;
        window.SetInfo(new List<SoldierData>(), false, () => closes++);
        Assert.False(window.IsOpen);
        Assert.Equal(0, closes);
        Assert.NotNull(UIManager.OpenUIWindow(nameof(NewUnLockWindow)));
    }

    [Fact]
    public void The_box_prompt_offers_a_free_normal_box_and_its_twin_logs_the_offer()
    {
        using var hub = new HubSandbox();
        double gold = hub.User.GetGold();
        GameEntry.Instance!.GetBoxTips(BoxShopType.Normal);
        var first = (GetBoxTipsWindow)UIManager.GetLastWindow(UIType.PopUp)!;
        Assert.Contains("的位置了，是否立即开启此宝箱？", first.TipsText.Content);
        Assert.True(first.NormalRoot.ActiveSelf && !first.AdRoot.ActiveSelf);

        // The twin's offer is logged at Debug level. The level is static and outlives the sandbox,
        // so the finally block puts Info back even if the call throws.
        Logger.MinimumLevel = LogLevel.Debug;
        try { GameEntry.Instance.GetBoxTips(BoxShopType.Hero); }
        finally { Logger.MinimumLevel = LogLevel.Info; }
        var twin = (GetExBoxTipsWindow)UIManager.GetLastWindow(UIType.PopUp)!;
        Assert.True(twin.AdRoot.ActiveSelf);
        Assert.Contains(hub.Log, l => l == "HeroGGFTrue");

        twin.OkClick();
        // The starting gold was read before either prompt, so the increase shows that accepting
        // the twin's offer pays out.
        Assert.True(hub.User.GetGold() > gold);
    }

    [Fact]
    public void A_task_paying_a_hero_and_a_soldier_credits_both_and_shows_the_first_card_only()
    {
        using var hub = new HubSandbox();
        int heroes = Data.Heroes.HeroDataManager.Instance.GetUnLocksNums();
        // An unlocked soldier counts as Num + 1, because the card that unlocks it is not part of
        // Num. The sum therefore rises by exactly one whether the reward is a new soldier or a
        // duplicate.
        int soldiers = SoldierDataManager.Instance.SoldierDatas.Sum(c => c.IsUnLock ? c.Num + 1 : 0);
        Data.Tasks.TaskSystem.Instance.TaskReward(0, 0, (int)SoldierRarityType.Normal, (int)SoldierRarityType.Soso, BoxShopType.None, 0);
        Assert.Equal(heroes + 1, Data.Heroes.HeroDataManager.Instance.GetUnLocksNums());
        Assert.Equal(soldiers + 1, SoldierDataManager.Instance.SoldierDatas.Sum(c => c.IsUnLock ? c.Num + 1 : 0));
        Assert.Single(UIManager.GetWindows(UIType.PopUp).OfType<GetCardWindow>());
        // Both cards are credited, but the second finds the window occupied, which leaves only
        // this log line.
        Assert.Contains(hub.Log, l => l.Contains("the card window is already showing another"));
    }
}
