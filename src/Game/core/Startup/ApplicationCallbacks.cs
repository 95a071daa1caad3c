/*
 * Callback shapes for ApplicationManager; the bool carries the paused or focused flag.
 */
namespace Game.Core.Startup;

public delegate void ApplicationVoidCallback();

public delegate void ApplicationBoolCallback(bool status);
