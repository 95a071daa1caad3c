/*
 * Checks that the gift code and the questionnaire link can be set through environment variables,
 * using the real windows on a RewardStage. The variables belong to the whole process, so each test
 * removes its own in a finally block, even when an assertion fails.
 */
using Engine.Runtime;
using Game.Screens.Hub.Rewards;

namespace Game.Tests.Rewards;

/// <summary>The codes and links a build sets through its environment.</summary>
// sets environment variables, which every test in the process would read
[Collection(ProcessWideCollection.Name)]
public sealed class BuildSettingTests
{
    [Fact]
    public void The_gift_code_pays_once_and_is_a_setting_of_the_build()
    {
        using var stage = new RewardStage();
        CodeTests.Redeem<DuiHuangMaWindow>(stage, "RewardText", "星河远航");
        double after = stage.User.GetDiamond();
        Assert.Equal("已领取过奖励", CodeTests.Redeem<DuiHuangMaWindow>(stage, "RewardText", "星河远航"));
        Assert.Equal(after, stage.User.GetDiamond());

        // Set after the code was redeemed, so the value must be read at each attempt. The account
        // has already claimed, yet the tip says wrong code, which shows that the code is compared
        // before the claim is looked up.
        Environment.SetEnvironmentVariable("LEGIONS_GIFTCODE", "春节快乐");
        try { Assert.Equal("兑换码有误", CodeTests.Redeem<DuiHuangMaWindow>(stage, "RewardText", "星河远航")); }
        finally { Environment.SetEnvironmentVariable("LEGIONS_GIFTCODE", null); }
    }

    /// <summary>
    /// Only http and https addresses may reach the system. The first row also checks that the query
    /// string arrives unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://survey.example/q?a=1&b=2", true)]
    [InlineData("http://survey.example/q", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("survey.example/q; rm -rf /", false)]
    [InlineData("", false)]
    public void The_questionnaire_link_opens_only_as_a_web_address_and_else_says_it_is_not_available(string url, bool opened)
    {
        using var stage = new RewardStage();
        Environment.SetEnvironmentVariable("LEGIONS_QUESTIONNAIREURL", url);
        try
        {
            var w = stage.Open<QuestionnaireWindow>();
            stage.ClearTip();
            stage.Click(w, "Bg/QuestionBtn");
            stage.Wait(0.3f);
            // Comparing the whole list proves both sides: one exact address opened, or none at
            // all.
            Assert.Equal(opened ? new[] { url } : Array.Empty<string>(), Application.OpenedUrls);
            Assert.Equal(opened ? "" : QuestionnaireWindow.NotAvailableTip, stage.Tip);
        }
        finally { Environment.SetEnvironmentVariable("LEGIONS_QUESTIONNAIREURL", null); }
    }
}
