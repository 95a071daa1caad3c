namespace Game.Services.Ads;

/// <summary>The reward of a rewarded video: what the offering screen grants.</summary>
public delegate void RewardCall();
