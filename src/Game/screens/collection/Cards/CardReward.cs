namespace Game.Screens.Collection.Cards;

/// <summary>The diamonds a card's first unlock grants, by rarity.</summary>
public static class CardReward
{
    static readonly int[] byRarity = { 3, 5, 10, 15, 20, 25 };

    public static int Diamonds(int rarity) => (uint)rarity < (uint)byRarity.Length ? byRarity[rarity] : 10;
}
