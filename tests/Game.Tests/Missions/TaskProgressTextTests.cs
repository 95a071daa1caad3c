/*
 * Pins two pure helpers of the mission screens, the progress label of a task and the whole-number
 * amount for the fly-in, by rows of input and expected output; no game is booted.
 */
using Game.Data.Tasks;
using Game.Screens.Hub.Tasks;

namespace Game.Tests.Missions;

public sealed class TaskProgressTextTests
{
    /// <summary>
    /// A daily or `Speical` count stops at its target, so 1500 of 1000 reads 1k/1k, whereas a
    /// `Once` count runs past it, as in 12/10. Thousands lose their remainder: 2500 reads 2k.
    /// </summary>
    [Theory]
    [InlineData(TaskType.EveryDay, TaskConditionType.StayOnLine, 75, 60, "(60/60)")]
    [InlineData(TaskType.EveryDay, TaskConditionType.StayOnLine, 75, 1200, "(60/1200)")]
    [InlineData(TaskType.EveryDay, TaskConditionType.StayOnLine, 30, 1200, "(30/1k)")]
    [InlineData(TaskType.EveryDay, TaskConditionType.KillEnemy, 1500, 1000, "(1k/1k)")]
    [InlineData(TaskType.EveryDay, TaskConditionType.KillEnemy, 999, 1000, "(999/1k)")]
    [InlineData(TaskType.Speical, TaskConditionType.DamageEnemy, 9000, 5000, "(5k/5k)")]
    [InlineData(TaskType.Once, TaskConditionType.CollectSoldier, 12, 10, "(12/10)")]
    [InlineData(TaskType.Once, TaskConditionType.CollectSoldier, 2500, 10, "(2k/10)")]
    public void Progress_reads_count_over_target_with_its_caps_and_thousands(TaskType type, TaskConditionType condition, int count, int target, string text) =>
        Assert.Equal(text, TaskItem.ProgressText(type, condition, count, target));

    /// <summary>
    /// Cutting toward zero turns -3.7 into -3, where flooring would give -4. A value beyond the int
    /// range ends at its limit, and NaN counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(99.9, 99)]
    [InlineData(-3.7, -3)]
    [InlineData(1e12, int.MaxValue)]
    [InlineData(double.NaN, 0)]
    public void Fly_in_amounts_are_cut_toward_zero_and_kept_in_range(double amount, int flown) =>
        Assert.Equal(flown, HubLinks.FlyAmount(amount));
}
