namespace Engine.Tweening;

/// <summary>Shortest turns the short way round; Beyond360 interpolates the angles as numbers, so 720 spins twice.</summary>
public enum RotateMode { Shortest = 0, Beyond360 = 1 }
