using Game.Abilities;
using Game.Core.CountDowns;
using Game.Screens.Hub.Rewards;

namespace Game.Tests.Rewards;

[Collection("Engine")]
public sealed class FightBuffWindowTests : IDisposable
{
    readonly RewardStage stage = new();

    public void Dispose() => stage.Dispose();

    static CountDown? Buff(FightBuffType type) => CountDownTimerManager.Instance.GetCountDownTimer(type.ToString());

    [Fact]
    public void The_gold_button_buys_half_an_hour()
    {
        var w = stage.Open<FightBuffWindow>();
        stage.Click(w, "Bg/GoldArea/GoldBtn");
        stage.Wait(0.3f);
        Assert.Equal(1800, Buff(FightBuffType.FightDoubleGold)!.GetCurrentTime());
    }
}
