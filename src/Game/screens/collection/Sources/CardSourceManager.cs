/*
 * Decides by id, card kind and game level which sources a card has. GetSourceLists runs the checks
 * in a fixed order, and CharacterSourceWindow fills its rows in that order.
 */
using Game.Config;
using Game.Data.Profile;

namespace Game.Screens.Collection.Sources;

/// <summary>The rules that list where a soldier or hero card can be obtained.</summary>
public static class CardSourceManager
{
    /// <summary>
    /// A soldier below the mission level gets SoldierBox alone; from that level on RenWuHuoQu
    /// follows it. The hero QiTianDaSheng gets neither HeroBox nor RenWuHuoQu, so its list can be
    /// empty.
    /// </summary>
    public static List<CharacterSourceType> GetSourceLists(int id, bool isHero)
    {
        var list = new List<CharacterSourceType>();
        if (CheckSoldierBox(id, isHero)) list.Add(CharacterSourceType.SoldierBox);
        if (CheckHeroBox(id, isHero)) list.Add(CharacterSourceType.HeroBox);
        if (CheckRenWuHuoQu(id, isHero)) list.Add(CharacterSourceType.RenWuHuoQu);
        if (isHero)
        {
            if (CheckMeiRiQianDao(id, isHero)) list.Add(CharacterSourceType.MeiRiQianDao);
            if (CheckNuanXinHuiKui(id, isHero)) list.Add(CharacterSourceType.NuanXinHuiKui);
        }
        return list;
    }

    public static bool CheckSoldierBox(int id, bool isHero) => !isHero;

    public static bool CheckHeroBox(int id, bool isHero) => isHero && id != (int)HeroType.QiTianDaSheng;

    /// <summary>
    /// The unlock level itself counts. The id is compared with a hero only when isHero is true, so
    /// a soldier with the same number is not excluded.
    /// </summary>
    public static bool CheckRenWuHuoQu(int id, bool isHero) =>
        UserData.Instance.GetGameLevel() >= UserData.UnLockMission && !(isHero && id == (int)HeroType.QiTianDaSheng);

    public static bool CheckMeiRiQianDao(int id, bool isHero) => isHero && id == (int)GameConfig.SignOnRewardHero;

    public static bool CheckNuanXinHuiKui(int id, bool isHero) => isHero && GameConfig.CheckIsRepayHero((HeroType)id);

    public static bool CheckFuLiJiangCi(int id, bool isHero) => false;

    public static bool CheckZhanDouBaoXiang(int id, bool isHero) => false;
}
