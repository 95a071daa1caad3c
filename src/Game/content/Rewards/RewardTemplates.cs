/*
 * Connects resource paths to the builder methods of the reward screens, so that they can be loaded
 * by path. Of the rebate panel only the milestone item is registered here, as the panel's own
 * builder needs a parent.
 */
using Engine.Runtime;
using Game.Screens.Hub.Rewards;

namespace Game.Content.Rewards;

/// <summary>Registers the reward windows, the settings and name windows and the rebate panel.</summary>
public static class RewardTemplates
{
    /// <summary>
    /// Passes each builder as a delegate and not its result. Register has to run before one of
    /// these paths is loaded.
    /// </summary>
    public static void Register()
    {
        Window<FightBuffWindow>(FightBuffWindowTemplate.Build);
        Window<OnLineRewardWindow>(OnLineRewardWindowTemplate.Build);
        Window<LeaveRewardWindow>(LeaveRewardWindowTemplate.Build);
        Window<SignOnReWardWindow>(SignOnReWardWindowTemplate.Build);
        Window<RepayWindow>(RepayWindowTemplate.Build);
        Window<DuiHuangMaWindow>(DuiHuangMaWindowTemplate.Build);
        Window<QuestionnaireWindow>(QuestionnaireWindowTemplate.Build);
        Window<NewSoldierRewardWindow>(SmallRewardTemplates.BuildNewSoldierReward);
        Window<DiamonConfirmWindow>(SmallRewardTemplates.BuildDiamonConfirm);
        Window<PowerWindow>(SmallRewardTemplates.BuildPower);
        Window<SettingWindow>(SettingWindowTemplate.Build);
        Window<SetNameWindow>(SetNameWindowTemplate.Build);
        // This path has different folder and item names, which the helper below cannot form.
        Resources.RegisterTemplate(NewRepayItemTemplate.Path, NewRepayItemTemplate.Build);
    }

    /// <summary>A window's template lives at "UI/" + class name + "/" + class name.</summary>
    static void Window<T>(Func<GameObject> build)
    {
        // Renaming a window class changes its path too: FightBuffWindow gives
        // "UI/FightBuffWindow/FightBuffWindow".
        var name = typeof(T).Name;
        Resources.RegisterTemplate("UI/" + name + "/" + name, build);
    }
}
