/*
 * Checks that the UI templates of the mission, road and arena screens hold what their code
 * expects. `Templates` gives one row per template: its path, the controller type and some child
 * paths. For each row the test boots a headless host, instantiates the template, looks up the
 * listed children, then reflects over the components from the two screen namespaces and requires
 * their public widget fields to be set. `RunTime` names the fields left out of that reflection
 * pass.
 */
using System.Reflection;
using Engine.Runtime;
using Game.Screens.Hub.Arena;
using Game.Screens.Hub.Tasks;
using Game.Tests.Host;

namespace Game.Tests.Missions;

/// <summary>Every widget a mission, road or arena screen reads is wired by its template, under the names it is known by.</summary>
public sealed class MissionTemplateTests
{
    /// <summary>
    /// The child paths are slash-separated and start below the template's root, so
    /// "Root/DayTaskBtn" is the `DayTaskBtn` under `Root`. They are samples of the layout; the
    /// reflection pass in the test covers the fields.
    /// </summary>
    public static TheoryData<string, Type, string[]> Templates => new()
    {
        { "Hub/TaskPage", typeof(TaskPageController), new[] { "Root/DayTaskBtn", "Root/TanSuoTaskBtn", "Root/DayTaskRoot/ItemScroll/ItemRoot",
            "Root/DayTaskRoot/RewardProBack/RewardPro", "Root/DayTaskRoot/TotalRewardItem2/RewardRoot", "Root/TanSuoTaskRoot/TanSuoTaskItem0/DisableTips" } },
        { "Hub/TaskItem", typeof(TaskItem), new[] { "Bg/GetRewardBtn", "Bg/Rewards/GoldRoot/GoldText", "Bg/Rewards/CardRoot/CardIcon" } },
        { "Hub/TaskProgress", typeof(TaskProgress), new[] { "MoveRoot/TaskDesc", "MoveRoot/TaskProBack/TaskPro", "MoveRoot/TaskProText" } },
        { "Hub/ZhangJiePage", typeof(ZhangJiePageController), new[] { "Viewport/ScrollContent/ItemContent", "Viewport/ScrollContent/SildierRect" } },
        { "Hub/ZhangJieItemSmall", typeof(ZhangJieItemSmall), new[] { "Bg/ClickBg", "Bg/GetRewardBg", "Bg/CardRewardBg/CardIcon", "Left", "Right" } },
        { "Hub/ZhangJieItemBig", typeof(ZhangJieItemBig), new[] { "Panel/MapIcon", "Panel/MapName", "Panel/CardRoot", "Panel/LevelText" } },
        { "Hub/SectionSmallCard", typeof(SectionSmallCard), new[] { "SoldierBg/SoldierIcon" } },
        { "Hub/InnerTask", typeof(InnerTaskManager), new[] { "InfoRoot/TaskDecsText", "InfoRoot/BoxRoot/BoxImage" } },
        { "Hub/ArenaPage", typeof(ArenaContoller), new[] { "PlayerMsgContent/PeakedLevelItem/HighText", "ArenaCard0/UnLockRoot/LvText", "NormalRoot", "AdRoot" } },
        { "Hub/ArenaSeasonItem", typeof(ArenaSeasonItem), new[] { "RewardBtn", "HeroBg/HeroIcon", "GoldRoot/GoldText" } },
        { "Hub/ArenaRewardItem", typeof(ArenaRewardItem), new[] { "RewardRoot/RewardText", "ProImage", "StarRoot" } },
        { "UI/ArenaFightWindow/ArenaFightWindow", typeof(ArenaFightWindow), new[] { "Cards/TeamCard1_9/HpImage", "Cards/TeamCard2_10/HitEffect", "HpTipsRoot" } },
        { "UI/ArenaResultWindow/ArenaResultWindow", typeof(ArenaResultWindow), new[] { "Bg/WinRoot/DiamonWinRoot", "Bg/LoseRoot", "Bg/WinRoot/SoldierRoot/SoldierBg/SoldierIcon" } },
        { "UI/ArenaSeasonGiftWindow/ArenaSeasonGiftWindow", typeof(ArenaSeasonGiftWindow), new[] { "Bg/ItemScroll/ItemRoot", "Bg/TipsObj" } },
        { "UI/InnerTaskRewardWindow/InnerTaskRewardWindow", typeof(InnerTaskRewardWindow), new[] { "Bg/BoxBtnRoot", "Bg/ReBtnRoot", "Bg/InnerRewardText" } },
    };

    // filled by the screens while they run, not by the templates
    static readonly HashSet<string> RunTime = new() { "SoldierData", "AttackObj", "EffectObj", "RewardData" };

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_template_wires_every_widget_of_its_screen(string path, Type screen, string[] children)
    {
        // The host must be up before `Instantiate`, because a boot is what registers the
        // templates; `using` ends it before the next row boots its own.
        using var host = GameHost.Boot();
        var go = Resources.Instantiate(path)!;
        foreach (var child in children) Assert.True(go.Transform.Find(child) != null, path + " has no " + child);
        foreach (var component in go.GetComponentsInChildren<Component>(includeInactive: true))
        {
            // Hidden children are walked too. Engine components are skipped here, since their own
            // fields may be null by design.
            if (component.GetType().Namespace is not ("Game.Screens.Hub.Tasks" or "Game.Screens.Hub.Arena")) continue;
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // A leading underscore or an entry in `RunTime` exempts a field. A new public
                // widget field that is only set while the screen runs needs one or the other, or
                // this test fails.
                if (field.Name.StartsWith('_') || RunTime.Contains(field.Name)) continue;
                var value = field.GetValue(component);
                // `IsAssignableFrom` accepts each component subclass, while `GameObject` and
                // `Template` are matched exactly. Numbers, strings and data objects are no widgets
                // and may stay null.
                bool widget = typeof(Component).IsAssignableFrom(field.FieldType) || field.FieldType == typeof(GameObject) || field.FieldType == typeof(Template);
                if (widget) Assert.True(value != null, $"{path}: {component.GetType().Name}.{field.Name} is not wired");
                // An array must have at least one element and no null among them, so a row of
                // cards with one unwired slot fails.
                if (value is Array array) Assert.True(array.Length > 0 && array.Cast<object?>().All(x => x != null), $"{path}: {component.GetType().Name}.{field.Name} has gaps");
            }
        }
        // Compares the exact type on the root object itself; a subclass, or the controller sitting
        // on a child, would not count.
        Assert.Contains(go.Components, c => c.GetType() == screen);
    }
}
