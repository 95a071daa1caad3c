/*
 * Ties each task template's path to the method that builds it, handing over the methods without
 * calling them.
 */
using Engine.Runtime;
using Game.Screens.Hub.Tasks;

namespace Game.Content.Tasks;

/// <summary>Registers the mission, exploration, road and inner-task templates; rows before the panels that use them.</summary>
public static class MissionTemplates
{
    public static void Register()
    {
        // TaskPageTemplate.Build loads the row template by ItemPath, so that path has to be known
        // by the time the page is built.
        Resources.RegisterTemplate(TaskPageTemplate.ItemPath, TaskPageTemplate.BuildItem);
        Resources.RegisterTemplate(TaskPageTemplate.Path, TaskPageTemplate.Build);
        Resources.RegisterTemplate(TaskProgressTemplate.Path, TaskProgressTemplate.Build);
        Resources.RegisterTemplate(ZhangJiePageTemplate.CardPath, ZhangJiePageTemplate.BuildCard);
        Resources.RegisterTemplate(ZhangJiePageTemplate.SmallPath, ZhangJiePageTemplate.BuildSmall);
        Resources.RegisterTemplate(ZhangJiePageTemplate.BigPath, ZhangJiePageTemplate.BuildBig);
        Resources.RegisterTemplate(ZhangJiePageTemplate.Path, ZhangJiePageTemplate.Build);
        Resources.RegisterTemplate(InnerTaskTemplates.WidgetPath, InnerTaskTemplates.BuildWidget);
        // The path repeats the class name as folder and file, so renaming InnerTaskRewardWindow
        // changes the path as well.
        Resources.RegisterTemplate("UI/" + nameof(InnerTaskRewardWindow) + "/" + nameof(InnerTaskRewardWindow), InnerTaskTemplates.BuildWindow);
    }
}
