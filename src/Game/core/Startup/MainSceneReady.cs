using System.Diagnostics;
using Engine.Runtime;

namespace Game.Core.Startup;

/// <summary>Logs, at the main scene's first frame, how long the process took to get there.</summary>
public sealed class MainSceneReady : Behaviour
{
    protected override void Start()
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Logger.Info($"main scene ready in {(long)since.TotalMilliseconds} ms");
    }
}
