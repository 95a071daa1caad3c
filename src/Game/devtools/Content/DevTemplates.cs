using Engine.Runtime;
using Game.Content.Teams;
using Game.Content.UI;

namespace Game.DevTools.Content;

/// <summary>
/// The developer windows, the editor's squad and the editor scene, and the GM buttons on the pages content builds;
/// registered after the game's content, and a run without --dev has none of them.
/// </summary>
public static class DevTemplates
{
    public const string EditorContenterPath = "Team/TeamContenterEnemyEditor";

    public static void Register()
    {
        if (!DevAccess.Enabled) return;
        Resources.RegisterTemplate(GMWindowTemplate.Path, GMWindowTemplate.Build);
        Resources.RegisterTemplate(FightGmWindowTemplate.Path, FightGmWindowTemplate.Build);
        Resources.RegisterTemplate(EditorContenterPath, () => TeamTemplates.BuildContenter<TeamContenterEnemyEditor>("TeamContenterEnemyEditor"));
        SceneManager.Register(EnemyEditor.SceneName, _ => EnemyEditorStage.Build());
        IPageExtras.Port.Register(new GmButtonTemplate());
    }
}
