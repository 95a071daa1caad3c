namespace Game.Battle.States;

/// <summary>The two scene-update answers states give units, made once.</summary>
public static class UnitHolds
{
    /// <summary>The unit skips its behaviour this frame.</summary>
    public static readonly SceneUpDateEvent Hold = static _ => true;

    /// <summary>The unit marches or fights.</summary>
    public static readonly SceneUpDateEvent Free = static _ => false;
}
