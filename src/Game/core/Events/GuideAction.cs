namespace Game.Core.Events;

/// <summary>What the player did, or what a screen or the fight came to, as the tutorial hears it.</summary>
public enum GuideAction
{
    // the fight
    FightBegun,
    HeroPlaced,
    FightItemChoiceShown,
    FightItemChosen,
    FightItemUsed,
    // the cards
    CardLeveledUp,
    CardDeployed,
    CardReplaced,
    CardTapped,
    FreeCardOpened,
    DeployedCardOpened,
    LockedCardOpened,
    DeckCardOpened,
    DeckCardAdvanceable,
    DetailAdvanceable,
    AdvanceTapped,
    CardAdvanced,
    AdvanceableCardFound,
    NewCardShown,
    RaceBuffLit,
    RaceBuffOpened,
    HeroItemTapped,
    HeroCardOpened,
    HeroDeployTapped,
    ReadyBackTapped,
    ComposeOpened,
    // the hub
    PageSelecting,
    PageShown,
    PlayTapped,
    FightBuffRevealed,
    LotteryPoolRevealed,
    SignOnRevealed,
    MissionRevealed,
    ComposeRevealed,
    ShopUnlocked,
    ArenaUnlocked,
    SignOnOpened,
    FightBuffOpened,
    LotteryPoolOpened,
    MissionOpened,
}
