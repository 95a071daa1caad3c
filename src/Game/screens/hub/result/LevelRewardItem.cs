/*
 * Fills one slot of the strip from a LevelRewardModel. SetInfo clears the pictures, shows the
 * soldier card with its rarity background when the reward is a soldier, and writes the level and
 * description texts for every reward type. GetDescString supplies the description: the soldier's
 * name, or an empty text for the other types.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Core.UI;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Hub.Result;

/// <summary>One slot of the result window's strip of coming rewards: the soldier a later level unlocks.</summary>
public class LevelRewardItem : Behaviour
{
    public Image MapIcon = null!;
    public Image DiamondIcon = null!;
    public Image GoldIcon = null!;
    public Image SoldierBg = null!;
    public Image SoldierIcon = null!;
    public Text RewardText = null!;
    public Text LevelText = null!;

    public void SetInfo(LevelRewardModel model, int curLevel)
    {
        // Switching the pictures off first keeps a slot that is filled again from showing its
        // former reward; only the soldier branch turns anything back on.
        SoldierBg.GameObject.SetActive(false);
        MapIcon.GameObject.SetActive(false);
        DiamondIcon.GameObject.SetActive(false);
        GoldIcon.GameObject.SetActive(false);
        if (model.RewardType == LevelRewardType.Soldier)
        {
            var rarity = (SoldierRarityType)SoldierProManager.Instance.GetRarity(model.soldierType);
            SoldierBg.Sprite = SoldierResManager.Instance.GetSmallRarityCardBg(rarity);
            CardFace.Paint(SoldierBg, (int)rarity, false);
            SoldierIcon.Sprite = CardPortrait.Soldier(model.soldierType);
            SoldierBg.GameObject.SetActive(true);
            SoldierIcon.GameObject.SetActive(true);
        }
        // The model's level is one below the unlock level, so a soldier unlocked at level 8 puts 7
        // into the text.
        LevelText.Content = string.Format(Language.Instance.GetString("Config514"), model.Level);
        RewardText.Content = GetDescString(model);
    }

    public string GetDescString(LevelRewardModel model) =>
        model.RewardType == LevelRewardType.Soldier ? SoldierProManager.Instance.GetName(model.soldierType) : "";
}
