using Engine.Runtime;
using Game.Content.Teams;

namespace Game.DevTools.Content;

/// <summary>The developer windows, the editor's squad and the editor scene; a run without --dev has none of them.</summary>
public static class DevTemplates
{
    public const string EditorContenterPath = "Team/TeamContenterEnemyEditor";

    public static void Register(bool enabled)
    {
        if (!enabled) return;
        Resources.RegisterTemplate(GMWindowTemplate.Path, GMWindowTemplate.Build);
        Resources.RegisterTemplate(FightGmWindowTemplate.Path, FightGmWindowTemplate.Build);
        Resources.RegisterTemplate(EditorContenterPath, () => TeamTemplates.BuildContenter<TeamContenterEnemyEditor>("TeamContenterEnemyEditor"));
        SceneManager.Register(EnemyEditor.SceneName, _ => EnemyEditorStage.Build());
    }
}
