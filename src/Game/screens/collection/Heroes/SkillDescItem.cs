/*
 * Fills one skill row from a BaseHeroSkill and hands taps to its owner. SetInfo hides the whole
 * row for a null skill, so a reused row must go through it again to reappear.
 */
using System.Globalization;
using Engine.Runtime;
using Engine.UI;
using Game.Abilities;

namespace Game.Screens.Collection.Heroes;

/// <summary>One skill row of the hero detail: icon, name, level, and a description bubble opened by a tap.</summary>
public sealed class SkillDescItem : Behaviour
{
    public Text SkillNameText = null!;
    public Text SkillDescText = null!;
    public Image SkillIcon = null!;
    public Text LvText = null!;
    public GameObject DescRoot = null!;
    public Action<SkillDescItem, int>? ShowAction;
    public int Index;

    public void SetInfo(BaseHeroSkill? skill)
    {
        if (skill == null)
        {
            GameObject.SetActive(false);
            return;
        }
        SkillNameText.Content = skill.SkillName();
        SkillDescText.Content = skill.GetSkillDesc();
        SkillIcon.Sprite = skill.SkillIcon();
        LvText.Content = "Lv" + skill.SkillLv.ToString(CultureInfo.InvariantCulture);
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Opens nothing itself: the ShowAction subscriber gets this row and its Index and decides what
    /// to show. Without a subscriber the tap does nothing.
    /// </summary>
    public void ShowDescClick() => ShowAction?.Invoke(this, Index);

    public void HideDesc() => DescRoot.SetActive(false);
}
