namespace Game.Content.Scenes;

/// <summary>Names of the scenes the game registers.</summary>
public static class GameScenes
{
    public const string Launch = "LaunchScene";
    public const string Loading = "LoadingScene";
    public const string Main = "MainScene";
}
