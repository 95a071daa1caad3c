namespace Game.Screens.Hub.Arena;

/// <summary>A card took a hit of that damage.</summary>
public delegate void HitCall(ArenaFightCard Card, double Damage);
