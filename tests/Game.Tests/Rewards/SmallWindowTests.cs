/*
 * Checks three small reward windows on a RewardStage: the list of new soldiers, the diamond
 * confirmation and the power window. Each test opens its window, clicks or closes it, lets the
 * stage run on, and then looks at the balance, the callbacks or the window's state.
 */
using Engine.Framework;
using Game.Config;
using Game.Core.UI;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Hub.Rewards;

namespace Game.Tests.Rewards;

public sealed class SmallWindowTests
{
    /// <summary>
    /// Tries soldier ids from 1 upwards and takes the first of the wanted rarity. The loop has no
    /// upper bound, so the rarity must exist in the configuration.
    /// </summary>
    static SoldierData Card(SoldierRarityType rarity)
    {
        for (int id = 1; ; id++)
            if ((SoldierRarityType)SoldierProManager.Instance.GetRarity((SoldierType)id) == rarity) return new SoldierData(id);
    }

    [Fact]
    public void New_soldiers_show_their_diamonds_by_rarity_and_credit_nothing()
    {
        using var stage = new RewardStage();
        var w = stage.Open<NewSoldierRewardWindow>();
        w.SetInfo(new[] { Card(SoldierRarityType.Normal), Card(SoldierRarityType.Normal), Card(SoldierRarityType.Epic), Card(SoldierRarityType.Soso) });
        // The four cards together are worth 16, and the number and its text must agree.
        Assert.Equal((16, "16"), (w.diamondnum, w.NumText.Content));
        double diamonds = stage.User.GetDiamond();
        stage.Click(w, "Bg/OkBtn");
        stage.Wait(0.3f);
        Assert.Equal(diamonds, stage.User.GetDiamond());
        Assert.False(stage.IsOpen<NewSoldierRewardWindow>());
    }

    [Theory]
    [InlineData(9, "Bg/DiamonBtn", "")]          // too few diamonds: the button does nothing
    [InlineData(10, "Bg/DiamonBtn", "diamon")]
    [InlineData(0, "Bg/ConfirmBtn", "confirm")]
    [InlineData(0, "Bg/CancelBtn", "cancel")]
    public void Each_confirm_button_runs_its_callback_then_closes(double diamonds, string button, string called)
    {
        using var stage = new RewardStage();
        stage.User.SetDiamond(diamonds);
        var calls = new List<string>();
        var w = stage.Open<DiamonConfirmWindow>();
        w.Show("花费钻石？", () => calls.Add("confirm"), () => calls.Add("diamon"), () => calls.Add("cancel"));
        // The price is 10 diamonds: 9 disables the button and exactly 10 enables it.
        Assert.Equal(diamonds < 10 ? BtnState.Disabled : BtnState.Nomal, w.DiamonBtn.btnstate);
        stage.Click(w, button);
        stage.Wait(0.3f);
        // An empty name marks the row where nothing may run and the window must stay open.
        Assert.Equal(called.Length == 0 ? Array.Empty<string>() : new[] { called }, calls);
        Assert.Equal(called.Length == 0, stage.IsOpen<DiamonConfirmWindow>());
        // The window never charges by itself, so even the paid choice leaves the balance alone;
        // spending is up to the callback.
        Assert.Equal(diamonds, stage.User.GetDiamond());
    }

    [Fact]
    public void The_window_of_no_content_opens_pauses_and_closes_like_a_plain_one()
    {
        using var stage = new RewardStage();
        var power = stage.Open<PowerWindow>();
        var other = stage.Open<NewSoldierRewardWindow>();
        stage.Step(3);
        UIManager.CloseUIWindow(other);
        UIManager.CloseUIWindow(power);
        stage.Step(3);
        Assert.False(power.GameObject.ActiveSelf);
        // Closing hides the window and counts it under its type name.
        Assert.Equal(1, UIManager.GetHiddenCount(nameof(PowerWindow)));
        Assert.Empty(stage.Errors);
    }
}
