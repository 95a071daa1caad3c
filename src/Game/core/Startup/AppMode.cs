/*
 * Release makes ApplicationManager.AppLaunch turn the logger on; Developing turns it off.
 */
namespace Game.Core.Startup;

public enum AppMode
{
    Developing = 0,
    Release = 1,
}
