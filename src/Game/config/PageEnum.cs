namespace Game.Config;

/// <summary>The pages of the hub's page bar.</summary>
public enum PageEnum
{
    Shop = 0,
    Card = 1,
    Fight = 2,
    Hero = 3,
    Misson = 4,
}
