namespace Game.Battle;

/// <summary>A skill's per-frame tick with the frame time in seconds.</summary>
public delegate void UpDateEvent(float deltaTime);
