/*
 * Fills one row of a race-buff list and reports clicks on it. SetInfo writes the texts, colours
 * and sprites and stores the buff type, which Click later passes to ClickCall. Widgets left
 * unassigned are skipped, so a layout may leave some out.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Config;

namespace Game.Abilities.Panels;

/// <summary>One race-buff row: level badge and thresholds, name with its level, description; bright when active.</summary>
public sealed class RaceBuffItem : Behaviour
{
    public static readonly Color NameColor = Color.FromBytes(142, 76, 49);
    public static readonly Color ActiveDescColor = Color.FromBytes(168, 94, 66);
    public static readonly Color InactiveDescColor = Color.FromBytes(205, 136, 105);

    public Image? LvBg;
    public Text? LvText;
    public Text? BuffName;
    public Text? BuffDesc;
    /// <summary>
    /// Slot 0 is the active look and slot 1 the inactive one; Headsprites follows the same order.
    /// </summary>
    public Sprite[] Bgsprites = Array.Empty<Sprite>();
    public Sprite[] Headsprites = Array.Empty<Sprite>();
    public Image? Bg;
    public Image? Head;
    public RaceBuffType BuffType;
    public Action<RaceBuffType>? ClickCall;

    public void SetInfo(RaceBuffType BuffType, Sprite lvbgSprite, string Lvtext, string buffName, string buffDesc, bool active, int showlv)
    {
        this.BuffType = BuffType;
        if (LvBg != null) LvBg.Sprite = lvbgSprite;
        if (LvText != null) LvText.Content = Lvtext;
        if (BuffName != null)
        {
            BuffName.Content = buffName + Suffix(showlv);
            BuffName.Color = NameColor;
        }
        if (BuffDesc != null)
        {
            BuffDesc.Content = buffDesc;
            // Set on each call in both cases, so a reused row does not keep its former colour.
            BuffDesc.Color = active ? ActiveDescColor : InactiveDescColor;
        }
        int look = active ? 0 : 1;
        // When the array is too short for the look, the image keeps the sprite it had.
        if (Bg != null && look < Bgsprites.Length) Bg.Sprite = Bgsprites[look];
        if (Head != null && look < Headsprites.Length) Head.Sprite = Headsprites[look];
    }

    /// <summary>The level after the name: levels 1 and 2 lead on with a colon, the top level closes.</summary>
    public static string Suffix(int showlv) => showlv switch
    {
        1 => "(" + Language.Instance.GetString("Config54") + "):",
        2 => "(" + Language.Instance.GetString("Config55") + "):",
        3 => "(" + Language.Instance.GetString("Config56") + ")",
        _ => "",
    };

    /// <summary>
    /// Sends the type from the latest SetInfo; with no ClickCall set, a click does nothing.
    /// </summary>
    public void Click() => ClickCall?.Invoke(BuffType);
}
