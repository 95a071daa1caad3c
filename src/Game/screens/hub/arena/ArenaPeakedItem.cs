/*
 * Fills one ladder row from an entry whose Rank must already be set. The controller reuses rows
 * for different entries, so SetInfo also switches off decorations the new rank does not earn.
 */
using System.Globalization;
using Engine.Runtime;
using Engine.UI;
using Game.Core.Numbers;
using Game.Data.Profile;

namespace Game.Screens.Hub.Arena;

/// <summary>One ladder row: rank (with its sprite for the first three), tier, stars, name and power.</summary>
public sealed class ArenaPeakedItem : Behaviour
{
    public Text RankText = null!;
    public Image RankBg = null!;
    public GameObject TopRankTips = null!;
    public Sprite[] RankSprits = Array.Empty<Sprite>();
    public ArenaStarsContent ArenaStarsContent = null!;
    public Text PeakedText = null!;
    public Text NameText = null!;
    public Text SwordText = null!;
    /// <summary>
    /// Remembered from the last fill, so the controller can find the player's row after a name
    /// change.
    /// </summary>
    public bool IsSelf;

    public bool IsPlayer => IsSelf;

    public void SetInfo(ArenaData data)
    {
        IsSelf = data.IsSelf;
        RankText.Content = data.Rank.ToString(CultureInfo.InvariantCulture);
        // Also checks the sprite array, so a missing sprite hides the badge instead of reading out
        // of range. Rank 2 uses index 1.
        bool podium = data.Rank >= 1 && data.Rank <= 3 && data.Rank <= RankSprits.Length;
        RankBg.GameObject.SetActive(podium);
        if (podium) RankBg.Sprite = RankSprits[data.Rank - 1];
        TopRankTips.SetActive(data.Rank == 1);
        PeakedText.Content = data.PeakedLevel.ToString(CultureInfo.InvariantCulture);
        ArenaStarsContent.SetNum(data.StarLevel);
        // Markup typed into a name appears as plain characters instead of styling the row.
        NameText.SupportRichText = false;
        NameText.Content = data.Name ?? "";
        SwordText.Content = NumberHelper.DoubleToStringScientific(data.Sword);
    }
}
