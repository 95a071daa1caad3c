/*
 * Shows one card source in a row and hands a click on its button to whoever set ActionCall.
 * SetInfo stores the source, and GoBtnClick later passes that stored value on, so a row can be
 * refilled for another source without rewiring.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Config;

namespace Game.Screens.Collection.Sources;

/// <summary>One row of the card-source list: icon, title, description and the button that goes there.</summary>
public sealed class CardSourceItem : Behaviour
{
    public CharacterSourceType SourceType;
    public Sprite[] IconSprites = Array.Empty<Sprite>();
    public Image IconImage = null!;
    public Text TitleText = null!;
    public Text DescText = null!;
    public Action<CharacterSourceType>? ActionCall;

    public void SetInfo(CharacterSourceType source)
    {
        SourceType = source;
        // A source without a sprite, negative numbers included, keeps the icon the row had before,
        // while the texts below still change. The native size is set after the sprite because it
        // depends on it.
        if ((uint)source < (uint)IconSprites.Length)
        {
            IconImage.Sprite = IconSprites[(int)source];
            IconImage.SetNativeSize();
        }
        var (title, desc) = Texts(source);
        TitleText.Content = title;
        DescText.Content = desc;
    }

    /// <summary>
    /// Does nothing while no handler is set.
    /// </summary>
    public void GoBtnClick() => ActionCall?.Invoke(SourceType);

    /// <summary>
    /// Looks the texts up on every call, so a refilled row uses the language data of that moment. A
    /// source with no case gets two empty strings.
    /// </summary>
    public static (string Title, string Desc) Texts(CharacterSourceType source)
    {
        var language = Language.Instance;
        return source switch
        {
            CharacterSourceType.SoldierBox => (language.GetString("soldierbox"), language.GetString("Config85")),
            CharacterSourceType.HeroBox => (language.GetString("herobox"), language.GetString("Config522")),
            CharacterSourceType.FuLiJiangCi => (language.GetString("Config95"), language.GetString("Config523")),
            CharacterSourceType.MeiRiQianDao => (language.GetString("Config160"), language.GetString("Config524")),
            CharacterSourceType.NuanXinHuiKui => (language.GetString("Config141"), language.GetString("Config142")),
            CharacterSourceType.RenWuHuoQu => (language.GetString("Config86"), language.GetString("Config138")),
            CharacterSourceType.ZhanDouBaoXiang => ("战斗宝箱", "战斗获得宝箱至宝箱位"),
            _ => ("", ""),
        };
    }
}
