using Game.Core;

namespace Game.Data.Profile;

/// <summary>The resource bar as the player's data and rewards see it: level and experience, gold and diamonds, and their flights.</summary>
public interface IBalanceView
{
    static readonly Port<IBalanceView> Port = new();

    void ReflashPower();
    void RefreshGold();
    void RefreshDiamond();
    void GetPublicGold(int num);
    void GetPublicDiamond(int num);
}
