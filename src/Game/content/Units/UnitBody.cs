namespace Game.Content.Units;

/// <summary>The build of a unit model, which sets its bones and how it moves.</summary>
public enum UnitBody
{
    /// <summary>Two legs, a torso, a head and two arms.</summary>
    Biped,
    /// <summary>A biped riding a creature.</summary>
    Rider,
    /// <summary>A biped torso on a creature's body in place of legs.</summary>
    Centaur,
    /// <summary>A creature on its own.</summary>
    Beast,
    /// <summary>A torso that hovers over a tail or a skirt instead of legs.</summary>
    Floater,
    /// <summary>A machine on wheels with its tool on top.</summary>
    Cart,
    /// <summary>A machine on a stand with a turning head.</summary>
    Tower,
}
