using Engine.Framework;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Services.Bridges;

namespace Game.Shell;

/// <summary>
/// The static start-up steps that run once the first scene has loaded, in this order.
/// The analytics logger must exist before GameEntry's first tutorial-step log.
/// </summary>
public static class StartupSteps
{
    static readonly Action[] steps =
    {
        UIManager.Init,
        StartAudio,
        AdController.Init,
        AliYunController.Init,
        IosBridge.Init,
        AndroidController.Init,
        GameEntry.Init,
    };

    static void StartAudio()
    {
        AudioPlayManager.VolumeStore = new RecordVolumeStore();
        AudioPlayManager.Init();
    }

    public static void Run()
    {
        foreach (var step in steps) step();
    }
}
