using Game.Config;
using Game.Data.Cards;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Data.Heroes;

/// <summary>A hero card: the soldier card record with a <see cref="HeroType"/> in <see cref="SoldierData.ID"/>.</summary>
public class HeroData : SoldierData
{
    public HeroData() => ChType = CharacterType.Hero;

    public HeroData(int id) : base(id) => ChType = CharacterType.Hero;

    public HeroData(HeroData data) : base(data) => ChType = CharacterType.Hero;

    /// <summary>Whether the player's game level has reached the hero's unlock level.</summary>
    public override bool CheckCanUse() => UserData.Instance.GetGameLevel() >= HeroProManager.Instance.GetUnLockLevel((HeroType)ID);
}
