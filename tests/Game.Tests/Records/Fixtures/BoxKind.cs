/*
 * Box kinds whose names and numbers the tests expect in stored text.
 */
namespace Game.Tests.Records.Fixtures;

public enum BoxKind
{
    Normal = 0,
    Rare = 1,
    Epic = 2,
    Hero = 3,
}
