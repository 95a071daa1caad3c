using Game.Content.Scenes;

namespace Game.Content;

/// <summary>Registers every scene and template the game loads by name or path.</summary>
public static class GameContent
{
    public static void Register()
    {
        SceneTemplates.Register();
    }
}
