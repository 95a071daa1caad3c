using Game.Data.Cards;

namespace Game.Screens.Collection.Advance;

/// <summary>The card a spare-copy tile stands for; all tiles of one card share it.</summary>
public sealed class AdvancedExpModel
{
    public int CardId;
    public CharacterType ChType;

    public AdvancedExpModel(int id, CharacterType type)
    {
        CardId = id;
        ChType = type;
    }
}
