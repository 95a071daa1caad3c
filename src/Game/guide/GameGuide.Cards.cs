using Engine.UI;
using Game.Data.Cards;

namespace Game.Guide;

// The card list lays its cards out in columns by job, so the cards the first tutorial points at are found by their
// type, wherever the list puts them, rather than by a place in the list.
public partial class GameGuide
{
    /// <summary>The tutorial's card-list targets and the card each one stands for.</summary>
    public static readonly IReadOnlyDictionary<string, SoldierType> ListCards = new Dictionary<string, SoldierType>
    {
        ["ZhaDanBingIcon"] = SoldierType.GongJianShou,
    };

    /// <summary>Where the card list shows a tutorial card now (its tap area), or null when it does not show it.</summary>
    public virtual void SetListCard(string name, RectTransform? rect) => Register(name, rect);
}
