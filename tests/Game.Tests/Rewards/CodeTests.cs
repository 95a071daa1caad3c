using Engine.Runtime;
using Game.Config.Tables;
using Game.Screens.Hub.Rewards;

namespace Game.Tests.Rewards;

[Collection("Engine")]
public sealed class CodeTests : IDisposable
{
    readonly RewardStage stage = new();

    public void Dispose() => stage.Dispose();

    string Redeem<T>(string field, string code) where T : Engine.Framework.UIWindowBase
    {
        var w = stage.Open<T>();
        ((Engine.UI.InputField)w.GetType().GetField(field)!.GetValue(w)!).Content = code;
        stage.ClearTip();
        stage.Click(w, typeof(T) == typeof(DuiHuangMaWindow) ? "Bg/RewardBtn" : "Bg/RedeemBtn");
        stage.Wait(0.3f);
        return stage.Tip;
    }

    [Theory]
    [InlineData("星河远航 ", "兑换码有误", 0)]
    [InlineData("", "兑换码有误", 0)]
    [InlineData("星河远", "兑换码有误", 0)]
    [InlineData("星河远航", "兑换成功", 500)]
    public void The_gift_code_pays_500_diamonds_for_the_exact_code_only(string code, string tip, double diamonds)
    {
        double before = stage.User.GetDiamond();
        Assert.Equal(tip, Redeem<DuiHuangMaWindow>("RewardText", code));
        Assert.Equal(before + diamonds, stage.User.GetDiamond());
        Assert.Equal(diamonds > 0, stage.User.GetHasDuiHuang());
        Assert.Equal(diamonds == 0, stage.IsOpen<DuiHuangMaWindow>());
    }

    [Fact]
    public void The_gift_code_pays_once_and_is_a_setting_of_the_build()
    {
        Redeem<DuiHuangMaWindow>("RewardText", "星河远航");
        double after = stage.User.GetDiamond();
        Assert.Equal("已领取过奖励", Redeem<DuiHuangMaWindow>("RewardText", "星河远航"));
        Assert.Equal(after, stage.User.GetDiamond());

        Environment.SetEnvironmentVariable("LEGIONS_GIFTCODE", "春节快乐");
        try { Assert.Equal("兑换码有误", Redeem<DuiHuangMaWindow>("RewardText", "星河远航")); }
        finally { Environment.SetEnvironmentVariable("LEGIONS_GIFTCODE", null); }
    }

    /// <summary>Local (UTC+9) time of the clock.</summary>
    void LocalAt(int year, int month, int day, int hour, int minute, int second) =>
        stage.Clock.UtcNow = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc).AddHours(-9);

    [Theory]
    [InlineData("LEGIONS2025", 2026, 3, 1, 12, 0, 0, true)]
    [InlineData("LEGIONS2025", 2025, 1, 1, 0, 0, 0, true)]     // from the start day's 00:00
    [InlineData("LEGIONS2025", 2024, 12, 31, 23, 59, 59, false)]
    [InlineData("LEGIONS2025", 2036, 1, 1, 0, 0, 0, true)]     // up to the end day's 00:00
    [InlineData("LEGIONS2025", 2036, 1, 1, 0, 0, 1, false)]
    [InlineData("legions2025", 2026, 3, 1, 12, 0, 0, false)]
    [InlineData("", 2026, 3, 1, 12, 0, 0, false)]
    public void A_table_code_is_valid_inside_its_dates(string code, int y, int mo, int d, int h, int mi, int s, bool valid)
    {
        LocalAt(y, mo, d, h, mi, s);
        double gold = stage.User.GetGold(), diamonds = stage.User.GetDiamond();
        Assert.Equal(valid ? "" : "无效兑换码", Redeem<QuestionnaireWindow>("RedeemNumInput", code));
        Assert.Equal(gold + (valid ? 5000 : 0), stage.User.GetGold());
        Assert.Equal(diamonds + (valid ? 200 : 0), stage.User.GetDiamond());
        Assert.Equal(valid ? new[] { code } : Array.Empty<string>(), stage.User.GetSaveHasRedeemLists());
    }

    [Fact]
    public void A_table_code_pays_once()
    {
        Redeem<QuestionnaireWindow>("RedeemNumInput", "LEGIONS2025");
        double gold = stage.User.GetGold();
        Assert.Equal("兑换码已兑换过", Redeem<QuestionnaireWindow>("RedeemNumInput", "LEGIONS2025"));
        Assert.Equal(gold, stage.User.GetGold());
        Assert.True(stage.IsOpen<QuestionnaireWindow>());
        Assert.Single(stage.User.GetSaveHasRedeemLists());
    }

    [Theory]
    [InlineData(ConfigRedeemType.StartTime, "2025#13#1", "无效兑换码", 0)]
    [InlineData(ConfigRedeemType.EndTime, "2036-1-1", "无效兑换码", 0)]
    [InlineData(ConfigRedeemType.RewardGold, "五千", "", 0)]     // an amount that does not read pays 0, logged
    public void A_damaged_row_refuses_or_pays_nothing_of_what_does_not_read(ConfigRedeemType column, string cell, string tip, double gold)
    {
        DataConfigRedeem.Instance.dDataObj[ConfigRedeemKey.A1][column] = cell;
        double gold0 = stage.User.GetGold();
        Assert.Equal(tip, Redeem<QuestionnaireWindow>("RedeemNumInput", "LEGIONS2025"));
        Assert.Equal(gold0 + gold, stage.User.GetGold());
        Assert.Equal(column == ConfigRedeemType.RewardGold, stage.Errors.Any(e => e.Contains("RewardGold")));
    }

    [Theory]
    [InlineData("https://survey.example/q?a=1&b=2", true)]
    [InlineData("http://survey.example/q", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("survey.example/q; rm -rf /", false)]
    [InlineData("", false)]
    public void The_questionnaire_link_opens_only_as_a_web_address_and_else_says_it_is_not_available(string url, bool opened)
    {
        Environment.SetEnvironmentVariable("LEGIONS_QUESTIONNAIREURL", url);
        try
        {
            var w = stage.Open<QuestionnaireWindow>();
            stage.ClearTip();
            stage.Click(w, "Bg/QuestionBtn");
            stage.Wait(0.3f);
            Assert.Equal(opened ? new[] { url } : Array.Empty<string>(), Application.OpenedUrls);
            Assert.Equal(opened ? "" : QuestionnaireWindow.NotAvailableTip, stage.Tip);
        }
        finally { Environment.SetEnvironmentVariable("LEGIONS_QUESTIONNAIREURL", null); }
    }
}
