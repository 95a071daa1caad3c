using Engine.Runtime;
using Game.Core.Startup;
using Game.Shell;

namespace Game.Content.Scenes;

/// <summary>The three scenes: the launch scene with the loading page, the loading scene and the main scene.</summary>
public static class SceneTemplates
{
    public static void Register()
    {
        SceneManager.Register(GameScenes.Launch, _ => LaunchSceneStage.Build());
        SceneManager.Register(GameScenes.Loading, _ => new GameObject("LoadingScene").AddComponent<LoadingScene>());
        SceneManager.Register(GameScenes.Main, _ => MainSceneReady.BuildTimed(MainSceneStage.Build), MainScenePreload.Steps);
    }
}
