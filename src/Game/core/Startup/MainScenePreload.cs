using Game.Config.Tables;

namespace Game.Core.Startup;

/// <summary>
/// What the main scene reads as it builds and starts, loaded a step a frame while the loading page shows, so its
/// bar moves with the work rather than jumping to full: the design tables the hub reads, then those of the first
/// map. Few steps, since each is a frame the loading page draws.
/// </summary>
public static class MainScenePreload
{
    static readonly Action[] steps =
    {
        static () =>
        {
            _ = DataConfigRepayReward.Instance;
            _ = DataConfigGoldWeight.Instance;
            _ = DataConfigArenaSeasonReward.Instance;
            _ = DataConfigLevelExp.Instance;
        },
        static () =>
        {
            _ = DataConfigFormation.Instance;
            _ = DataConfigNewGameLevel.Instance;
        },
    };

    /// <summary>The steps; each yields the share done so far (0 to 1).</summary>
    public static IEnumerator<float> Steps()
    {
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i]();
            yield return (i + 1) / (float)steps.Length;
        }
    }
}
