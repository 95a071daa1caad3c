namespace Game.Content.Units;

/// <summary>What a unit wears on, or has for, its head.</summary>
public enum UnitHeadgear
{
    None, Helmet, PlumeHelm, HornHelm, WingedHelm, Hood, WizardHat, Cap, Mitre, Crown, Circlet, SageHat,
    Horns, Antlers, LeafCrown, Flower, Ears, Skull, Goggles, Bandana, Blindfold, Snakes, Eye, Dial, WolfHead, FeatherCrown,
}
