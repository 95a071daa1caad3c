/*
 * Stages of a touch, from first contact to lifting.
 */
namespace Engine.UI;

public enum TouchPhase { Began, Moved, Stationary, Ended }
