namespace Game.Content.Units;

/// <summary>What a unit carries on its back.</summary>
public enum UnitBack { None, Cape, Quiver, BatWings, FairyWings, Backpack, Tail, TotemPole, Feathers, LeafCape }
