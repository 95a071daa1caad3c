using Engine.UI;
using Game.Data.Cards;

namespace Game.Guide;

// The card list and the deck lay their cards out in columns by job, so the cards the first tutorial points at are
// found by their type, wherever the page puts them, rather than by a place on it.
public partial class GameGuide
{
    /// <summary>The tutorial's card-list targets and the card each one stands for.</summary>
    public static readonly IReadOnlyDictionary<string, SoldierType> ListCards = new Dictionary<string, SoldierType>
    {
        ["ZhaDanBingIcon"] = SoldierType.GongJianShou,
    };

    /// <summary>The tutorial's deck targets (a deck card's level-up button) and the card each one stands for.</summary>
    public static readonly IReadOnlyDictionary<string, SoldierType> DeckLevelUps = new Dictionary<string, SoldierType>
    {
        ["LvUpBtn2"] = SoldierType.GongJianShou,
    };

    /// <summary>Where the card page shows a tutorial target now, or null when it does not show it.</summary>
    public virtual void SetListCard(string name, RectTransform? rect) => Register(name, rect);
}
