using Game.Config;

namespace Game.Screens.Hub.Tasks;

/// <summary>A click on a road node.</summary>
public delegate void GetGameLevelRewardCall(GameLevelRewardData data, ZhangJieItemSmall item);
