namespace Game.Services.Ads;

/// <summary>The request for a rewarded video: the operator's slot and what the video offers.</summary>
public sealed record RewardAdSlot(
    string CodeId,
    bool SupportDeepLink,
    int ImageWidth,
    int ImageHeight,
    float ExpressWidth,
    float ExpressHeight,
    string RewardName,
    int RewardAmount,
    string UserId,
    string MediaExtra,
    bool Vertical);
