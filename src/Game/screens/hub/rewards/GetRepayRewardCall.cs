using Game.Data.RedPoints;

namespace Game.Screens.Hub.Rewards;

/// <summary>A rebate milestone's claim, handed from its item to the panel.</summary>
public delegate void GetRepayRewardCall(NewRepayItem item, RepayReward repayReward);
