namespace Game.Screens.Hub.Result;

/// <summary>Where a coming level reward is earned.</summary>
public enum LevelRewardPath
{
    None = 0,
    ZhengTu = 1,
    Fight = 2,
}
