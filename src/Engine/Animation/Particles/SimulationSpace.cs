namespace Engine.Animation.Particles;

/// <summary>Local particles move with their system's object; world particles stay where they were born (trails).</summary>
public enum SimulationSpace { Local, World }
