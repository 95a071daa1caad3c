namespace Game.Screens.Hub.Tasks;

/// <summary>A card a chapter header lists.</summary>
public struct ShowCardData
{
    public int id;
    public bool IsHero;
}
