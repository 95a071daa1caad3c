/*
 * Shows the player's own arena record; the controller updates its power and then calls SetInfo,
 * which redraws the whole profile.
 */
using System.Globalization;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Numbers;
using Game.Data.Profile;

namespace Game.Screens.Hub.Arena;

/// <summary>The player's arena profile: name, tier badge, stars, rank and power.</summary>
public sealed class ArenaPlayerContent : Behaviour
{
    public Text NameText = null!;
    public Text RankText = null!;
    public Text SwordText = null!;
    public ArenaStarsContent StarsContent = null!;
    public PeakedLevelItem PeakedLevelItem = null!;

    public void SetInfo(ArenaData data)
    {
        PeakedLevelItem.SetInfo(data.PeakedLevel);
        // Keeps tags in a chosen name from being read as formatting.
        NameText.SupportRichText = false;
        NameText.Content = data.Name ?? "";
        // A rank beyond the number of opponents, such as last place behind them all, shows a
        // localized text instead of a number.
        RankText.Content = data.Rank <= UserData.ArenaOpponentCount
            ? data.Rank.ToString(CultureInfo.InvariantCulture)
            : Language.Instance.GetString("Config157");
        SwordText.Content = NumberHelper.DoubleToStringScientific(data.Sword);
        StarsContent.SetNum(data.StarLevel);
    }
}
