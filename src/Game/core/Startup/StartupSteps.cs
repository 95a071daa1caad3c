namespace Game.Core.Startup;

/// <summary>
/// The static start-up steps that run once the first scene has loaded, in this order.
/// The analytics logger must exist before GameEntry's first tutorial-step log.
/// </summary>
public static class StartupSteps
{
    static readonly Action[] steps =
    {
        GameEntry.Init,
    };

    public static void Run()
    {
        foreach (var step in steps) step();
    }
}
