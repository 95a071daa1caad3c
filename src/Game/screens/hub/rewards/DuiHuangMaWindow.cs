using Engine.Framework;
using Engine.UI;
using Game.Data.Profile;
using Game.Services;
using Game.Services.Analytics;

namespace Game.Screens.Hub.Rewards;

/// <summary>The gift code: one code set for the build pays 500 diamonds, once per player.</summary>
public sealed class DuiHuangMaWindow : UIWindowBase
{
    public const string CodeSetting = "GiftCode";
    public const string DefaultCode = "星河远航";
    const int Diamonds = 500;

    public InputField RewardText = null!;

    public override void OnOpen() { }

    public override void OnRefresh() { }

    /// <summary>The build's gift code; the default when the setting is empty.</summary>
    public static string GiftCode()
    {
        var code = OperatorSettings.Get(CodeSetting);
        return string.IsNullOrEmpty(code) ? DefaultCode : code;
    }

    public void RewardClick()
    {
        var code = RewardText.Content;
        // compared whole: a space or another letter makes it another code
        if (!string.Equals(code, GiftCode(), StringComparison.Ordinal))
        {
            HubText.Tip("兑换码有误");
            return;
        }
        var user = UserData.Instance;
        if (user.GetHasDuiHuang())
        {
            HubText.Tip("已领取过奖励");
            return;
        }
        AliYunController.Instance?.CodeLog(CodeLog_Type.recive, code);
        user.SetHasDuiHuang();
        user.AddDiamond(Diamonds, true);
        ResourceUIManager.Instance?.GetPublicDiamond(Diamonds);
        HubText.Tip("兑换成功");
        UIManager.CloseUIWindow(this);
    }
}
