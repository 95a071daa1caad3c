using System.Globalization;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config.Tables;
using Game.Core.CountDowns;
using Game.Data.Profile;
using Game.Services;

namespace Game.Screens.Hub.Rewards;

/// <summary>
/// Links to the build's outside questionnaire and redeems the codes of the redeem table, each inside its dates and
/// once per player.
/// </summary>
public sealed class QuestionnaireWindow : UIWindowBase
{
    public const string UrlSetting = "QuestionnaireUrl";
    public const string NotAvailableTip = "问卷暂未开放";

    public InputField RedeemNumInput = null!;

    public override void OnOpen() { }

    public override void OnRefresh() { }

    /// <summary>Opens the configured questionnaire; only an absolute web address is handed to the browser, else the player is told.</summary>
    public void QuestionClick()
    {
        var url = OperatorSettings.Get(UrlSetting);
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            Application.OpenURL(uri.AbsoluteUri);
            return;
        }
        if (url.Length > 0) Logger.Warning($"the questionnaire link is not a web address: \"{url}\"");
        HubText.Tip(NotAvailableTip);
    }

    /// <summary>Whether the first row listing the code is inside its dates; an empty or unlisted code is not.</summary>
    public bool CheckEnableCode(string Code) => FirstRow(Code) is { } row && TimeTool.CheckInTime(row[ConfigRedeemType.StartTime], row[ConfigRedeemType.EndTime]);

    public void OnRedemmClick()
    {
        var code = RedeemNumInput.Content;
        if (!CheckEnableCode(code))
        {
            HubText.Tip("无效兑换码");
            return;
        }
        var user = UserData.Instance;
        var redeemed = user.GetSaveHasRedeemLists();
        if (redeemed.Contains(code))
        {
            HubText.Tip("兑换码已兑换过");
            return;
        }
        // the row whose dates were checked pays, once
        var row = FirstRow(code)!;
        int gold = Whole(row[ConfigRedeemType.RewardGold], "RewardGold");
        if (gold > 0)
        {
            user.AddGold(gold, true);
            ResourceUIManager.Instance?.GetPublicGold(gold);
        }
        int diamonds = Whole(row[ConfigRedeemType.RewardDiamond], "RewardDiamond");
        if (diamonds > 0)
        {
            user.AddDiamond(diamonds, true);
            ResourceUIManager.Instance?.GetPublicDiamond(diamonds);
        }
        redeemed.Add(code);
        user.SaveRedeemLists(redeemed);
        UIManager.CloseUIWindow(this);
    }

    static Dictionary<ConfigRedeemType, string>? FirstRow(string code)
    {
        if (string.IsNullOrEmpty(code)) return null;
        var table = DataConfigRedeem.Instance;
        for (int i = 0; i < table.dDataObj.Count; i++)
        {
            if (!table.dDataObj.TryGetValue((ConfigRedeemKey)i, out var row)) continue;
            if (row.TryGetValue(ConfigRedeemType.RedeemNum, out var listed) && listed == code) return row;
        }
        return null;
    }

    static int Whole(string cell, string column)
    {
        if (int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        Logger.Error($"ConfigRedeem {column}: not a whole number: \"{cell}\"; pays 0");
        return 0;
    }
}
