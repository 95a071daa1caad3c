using System.Globalization;
using Game.Config;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Screens.Collection.Cards;

/// <summary>The deck card drawn small: its own portrait, race badge and frame, and the bare level number.</summary>
public class SmallSoldierSelectCard : SoldierSelectCard
{
    public override void SetInfo(SoldierData data, bool self)
    {
        base.SetInfo(data, self);
        if (data.ID == -1) return;
        LevelText.Content = data.Level.ToString(CultureInfo.InvariantCulture);
    }

    public override void SetIcon(bool UnLock)
    {
        var res = SoldierResManager.Instance;
        var type = (SoldierType)ID;
        SoldierIcon.Sprite = CardPortrait.SmallSoldier(type);
        RaceIcon.Sprite = res.GetColorRaceIcon(SoldierProManager.Instance.GetRace(type));
        RarityBg.Sprite = res.GetSmallRarityCardBg((SoldierRarityType)GetSoldierRarity());
    }
}
