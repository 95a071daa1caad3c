/*
 * Types codes into the two redeeming windows and checks the tip, the payment and the stored
 * record. Redeem is the shared path: it opens a window, fills its field, presses its button and
 * returns the tip. One group covers the single gift code of DuiHuangMaWindow, the other the table
 * codes of QuestionnaireWindow, which also depend on the stage's clock.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Config.Tables;
using Game.Screens.Hub.Rewards;

namespace Game.Tests.Rewards;

public sealed class CodeTests
{
    /// <summary>
    /// The input field is found by name through reflection because the two windows name it
    /// differently. A renamed field therefore compiles and fails only when the test runs.
    /// </summary>
    internal static string Redeem<T>(RewardStage stage, string field, string code) where T : Engine.Framework.UIWindowBase
    {
        var w = stage.Open<T>();
        ((Engine.UI.InputField)w.GetType().GetField(field)!.GetValue(w)!).Content = code;
        // Cleared so that a tip left by an earlier attempt is not returned; an empty result then
        // means that this attempt showed none.
        stage.ClearTip();
        stage.Click(w, typeof(T) == typeof(DuiHuangMaWindow) ? "Bg/RewardBtn" : "Bg/RedeemBtn");
        stage.Wait(0.3f);
        return stage.Tip;
    }

    /// <summary>
    /// The comparison is exact: a trailing space is not trimmed and a prefix is refused. Success
    /// closes the window, while a wrong code leaves it open for another try.
    /// </summary>
    [Theory]
    [InlineData("星河远航 ", "兑换码有误", 0)]
    [InlineData("", "兑换码有误", 0)]
    [InlineData("星河远", "兑换码有误", 0)]
    [InlineData("星河远航", "兑换成功", 500)]
    public void The_gift_code_pays_500_diamonds_for_the_exact_code_only(string code, string tip, double diamonds)
    {
        using var stage = new RewardStage();
        double before = stage.User.GetDiamond();
        Assert.Equal(tip, Redeem<DuiHuangMaWindow>(stage, "RewardText", code));
        Assert.Equal(before + diamonds, stage.User.GetDiamond());
        Assert.Equal(diamonds > 0, stage.User.GetHasDuiHuang());
        Assert.Equal(diamonds == 0, stage.IsOpen<DuiHuangMaWindow>());
    }

    [Fact]
    public void The_wrong_code_toast_shows_clear_of_the_code_field_and_the_redeem_button()
    {
        using var stage = new RewardStage();
        var w = stage.Open<DuiHuangMaWindow>();
        w.RewardText.Content = "星河";
        stage.Click(w, "Bg/RewardBtn");
        // Waits for the toast to appear, at most 30 steps, and no longer, so that the loop below
        // sees its rise from near the start.
        Assert.True(stage.Host.StepUntil(() => stage.Tip.Length > 0, 30));
        var toast = Engine.Framework.UIManager.GetWindows(Engine.Framework.UIType.PopUp).OfType<Game.Core.UI.TotalTipsWindow>().Single();
        var field = UiGeometry.ScreenRect((RectTransform)w.RewardText.Transform);
        var button = UiGeometry.ScreenRect((RectTransform)w.Transform.Find("Bg/RewardBtn")!);
        // at every moment of its rise
        for (int frame = 0; frame < 40 && toast.GameObject.ActiveSelf; frame += 4)
        {
            foreach (var part in new[] { (RectTransform)toast.img.Transform, (RectTransform)toast.txt.Transform })
            {
                var r = UiGeometry.ScreenRect(part);
                // Two rectangles overlap only when their intersection has both width and height,
                // so parts that merely touch at an edge pass.
                Assert.True(r.Intersect(field).Width <= 0 || r.Intersect(field).Height <= 0, $"the toast's {part.GameObject.Name} at {r} lies over the field at {field}");
                Assert.True(r.Intersect(button).Width <= 0 || r.Intersect(button).Height <= 0, $"the toast's {part.GameObject.Name} at {r} lies over the button at {button}");
            }
            stage.Step(4);
        }
        Assert.Equal("兑换码有误", toast.txt.Content);
    }

    /// <summary>Local (UTC+9) time of the clock.</summary>
    static void LocalAt(RewardStage stage, int year, int month, int day, int hour, int minute, int second) =>
        stage.Clock.UtcNow = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc).AddHours(-9);

    /// <summary>
    /// Both ends are inclusive to the second: 2036-01-01 00:00:00 is still valid and one second
    /// later is not. The code is case-sensitive.
    /// </summary>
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
        using var stage = new RewardStage();
        // The dates are meant in UTC+9, so the start at 2025-01-01 00:00 is set on the clock as
        // 2024-12-31 15:00 UTC.
        LocalAt(stage, y, mo, d, h, mi, s);
        double gold = stage.User.GetGold(), diamonds = stage.User.GetDiamond();
        // A valid table code gives its reward without any tip, so the empty string is the success
        // case here.
        Assert.Equal(valid ? "" : "无效兑换码", Redeem<QuestionnaireWindow>(stage, "RedeemNumInput", code));
        Assert.Equal(gold + (valid ? 5000 : 0), stage.User.GetGold());
        Assert.Equal(diamonds + (valid ? 200 : 0), stage.User.GetDiamond());
        Assert.Equal(valid ? new[] { code } : Array.Empty<string>(), stage.User.GetSaveHasRedeemLists());
    }

    [Fact]
    public void A_table_code_pays_once()
    {
        using var stage = new RewardStage();
        Redeem<QuestionnaireWindow>(stage, "RedeemNumInput", "LEGIONS2025");
        double gold = stage.User.GetGold();
        Assert.Equal("兑换码已兑换过", Redeem<QuestionnaireWindow>(stage, "RedeemNumInput", "LEGIONS2025"));
        Assert.Equal(gold, stage.User.GetGold());
        // The window stays open after a refusal, and the code is stored once, not once for each
        // attempt.
        Assert.True(stage.IsOpen<QuestionnaireWindow>());
        Assert.Single(stage.User.GetSaveHasRedeemLists());
    }

    /// <summary>
    /// Month 13 and a date with dashes in place of # both fail to read, and the code is then
    /// refused. An unreadable amount does not refuse it: the code is accepted and the gold part
    /// pays 0.
    /// </summary>
    [Theory]
    [InlineData(ConfigRedeemType.StartTime, "2025#13#1", "无效兑换码", 0)]
    [InlineData(ConfigRedeemType.EndTime, "2036-1-1", "无效兑换码", 0)]
    [InlineData(ConfigRedeemType.RewardGold, "五千", "", 0)]     // an amount that does not read pays 0, logged
    public void A_damaged_row_refuses_or_pays_nothing_of_what_does_not_read(ConfigRedeemType column, string cell, string tip, double gold)
    {
        using var stage = new RewardStage();
        // Changed after the stage is built and before redeeming, so the check meets the damaged
        // cell in the loaded table.
        DataConfigRedeem.Instance.dDataObj[ConfigRedeemKey.A1][column] = cell;
        double gold0 = stage.User.GetGold();
        Assert.Equal(tip, Redeem<QuestionnaireWindow>(stage, "RedeemNumInput", "LEGIONS2025"));
        Assert.Equal(gold0 + gold, stage.User.GetGold());
        // Also requires that the rows with a bad date log nothing about the gold column.
        Assert.Equal(column == ConfigRedeemType.RewardGold, stage.Errors.Any(e => e.Contains("RewardGold")));
    }
}
