namespace Game.Services.Ads;

/// <summary>
/// What a phone build's ad and tracking SDKs give the rewarded-video road of <see cref="AdController"/>. This
/// platform has none: <see cref="AdController.AdNative"/> stays empty and the road never loads a video.
/// </summary>
public interface IRewardVideoSdk
{
    /// <summary>Asks for a video; the answer comes back through the controller's OnRewardVideo… calls.</summary>
    void LoadRewardVideo(RewardAdSlot slot, AdController listener);

    /// <summary>Plays a loaded video once.</summary>
    void ShowRewardVideo(object video);

    /// <summary>Install tracking: a video shown on an ad network for the operator's reward slot.</summary>
    void TrackAdShow(string network, string slotId);

    /// <summary>Install tracking: a named event.</summary>
    void TrackEvent(string name);

    /// <summary>The analytics SDK: a named event.</summary>
    void LogEvent(string name);
}
