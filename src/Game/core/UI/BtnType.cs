/*
 * BREATHE and ANIM react to the ButtonScale event; STATIC ignores it.
 */
namespace Game.Core.UI;

public enum BtnType
{
    STATIC = 0,
    BREATHE = 1,
    ANIM = 2,
}
