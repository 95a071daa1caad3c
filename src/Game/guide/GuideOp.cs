namespace Game.Guide;

/// <summary>One effect of the guide's data tables; <see cref="GuideEffect.Arg"/> and <see cref="GuideEffect.Name"/> carry its operand.</summary>
public enum GuideOp
{
    /// <summary>Store step Arg.</summary>
    Save,
    /// <summary>Show step Arg (not forced).</summary>
    Show,
    /// <summary>Show step Arg forced.</summary>
    ShowForced,
    /// <summary>Show the stored step.</summary>
    ShowSaved,
    /// <summary>Switch the whole overlay off.</summary>
    Hide,
    /// <summary>Switch the overlay on.</summary>
    Active,
    /// <summary>Funnel log of step Arg.</summary>
    Log,
    /// <summary>Funnel log of step Arg at game level 10 only.</summary>
    LogAtLevel10,
    /// <summary>The mask without a target.</summary>
    NoHole,
    /// <summary>Card list scrolling on (Arg 1) or off (0).</summary>
    CardScroll,
    MissionScroll,
    ShopScroll,
    /// <summary>Store the pass flag Arg (a <see cref="GuidePass"/>).</summary>
    Pass,
    /// <summary>Run-time flag Arg (a <see cref="GuideRunFlag"/>) cleared.</summary>
    ClearFlag,
    /// <summary>Run-time flag Arg set.</summary>
    SetFlag,
    /// <summary>Stop the slide of shadow Name.</summary>
    StopShadow,
    /// <summary>Go on only while the line-up card guide is at step Arg.</summary>
    RequireEx,
    /// <summary>The line-up card guide's step becomes Arg.</summary>
    SetEx,
    /// <summary>Run the target setter Name.</summary>
    Setter,
    /// <summary>Select hub page Arg.</summary>
    Page,
    /// <summary>The card list's content to y Arg below the top of its view.</summary>
    CardRowY,
    /// <summary>The card list's content to the centre of the stored card bounds when that lies below 0.</summary>
    CardRowFromPounds,
    /// <summary>Card bounds from the registered target Name, relative to the card list.</summary>
    PoundsOf,
    DetailHide,
    ReadyMode,
    /// <summary>
    /// The main page's mission panel shown on its day list; while it builds its rows or pops in, the step is shown
    /// again once it has settled.
    /// </summary>
    MissionPanel,
    /// <summary>The shop list's content to y 780 below the top of its view and its scrolling off.</summary>
    ShopContentHeroBox,
    TeamInputMove,
    /// <summary>Hole on target Name; Arg 1 big border, Arg 2 no background.</summary>
    Hole,
    /// <summary>Hole over target Name's current bounds.</summary>
    HoleBound,
    FingerShow,
    FingerHide,
    TipBoxShow,
    TipBoxHide,
    TipTextShow,
    WholeScreen,
    /// <summary>Place finger and tip box for step Arg; Name "sp" for the quick first call.</summary>
    Place,
    /// <summary>Place at the end of the frame (Arg step), or after Name seconds of game time.</summary>
    DelayPlace,
    /// <summary>Whole-screen end action: tap allowed, continue hint shown.</summary>
    Continue,
    /// <summary>Run the road button's appear animation, then the rest of the row's typed effects.</summary>
    ZhengTuAnim,
    /// <summary>Type text Name (a language key when Arg is 1) with no end callback.</summary>
    Tip,
    /// <summary>Hero end tip marker Arg.</summary>
    SignSet,
    /// <summary>Complete step Arg (-1: the stored one) as the player did it; the tutorial's end stops it.</summary>
    Check,
    /// <summary>Complete step Arg even after the tutorial's end.</summary>
    CheckForced,
    /// <summary>The level-up watcher of the first tutorial's level-up steps.</summary>
    LevelUpWatch,
    /// <summary>The fight item guide on the report's first item and its confirm button.</summary>
    FightItemEnter,
    FightItemEnd,
    /// <summary>The extra advance guide on the report's card.</summary>
    ExAdvanced,
    /// <summary>The extra advance guide on the detail's advance button.</summary>
    ExAdvancedButton,
    /// <summary>The advance side guide on the report's card.</summary>
    BeginAdvanced,
    /// <summary>The line-up side guide on the report's new card.</summary>
    BeginShangZhen,
    /// <summary>The report's control becomes target Name.</summary>
    ReportTarget,
}
