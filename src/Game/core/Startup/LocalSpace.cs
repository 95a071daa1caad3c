/*
 * Market codes; AppRegion.LocalSpace answers China for this build.
 */
namespace Game.Core.Startup;

public enum LocalSpace
{
    None = 0,
    China = 1,
    Usa = 2,
}
