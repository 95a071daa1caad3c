using Engine.Runtime;
using Game.Core.Startup;

namespace Game.Content.Scenes;

/// <summary>The launch scene: the loading page that brings up the main scene.</summary>
public static class LaunchSceneStage
{
    public static void Build()
    {
        new GameObject("LoadingPage").AddComponent<LoadingPage>();
    }
}
