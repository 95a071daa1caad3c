namespace Game.Content.Units;

/// <summary>The creature a beast is, or a rider rides.</summary>
public enum UnitCreature { None, Horse, Wolf, Boar, Rhino, Hound, Mammoth, Dragon, Tiger, Lizard }
