using Engine.UI;
using Game.Core;
using Game.Config;

namespace Game.Guide;

/// <summary>The hero page's cards, which move with the grid.</summary>
public interface IGuideHeroes
{
    static readonly Port<IGuideHeroes> Port = new();

    RectTransform? HeroCard(HeroType type);
}
