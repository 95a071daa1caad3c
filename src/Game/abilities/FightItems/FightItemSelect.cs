/*
 * Shows one offer and reports a click on it to its owner through SelectedDataCall. SetInfo must
 * come first, since a click without data is ignored.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Core.Art;

namespace Game.Abilities.FightItems;

/// <summary>One offer of the fight-item choice: icon, name, description and whether it is the marked one.</summary>
public sealed class FightItemSelect : Behaviour
{
    public FightItemData? _Data;
    public GameObject? SelectedNode;
    public Text? DescText, NameText;
    public Image? ItemIcon;
    public Action<FightItemSelect, FightItemData>? SelectedDataCall;

    public void SetInfo(FightItemData fightItemData)
    {
        _Data = fightItemData;
        if (DescText != null) DescText.Content = fightItemData.Desc;
        if (NameText != null) NameText.Content = fightItemData.Name;
        if (ItemIcon != null) ItemIcon.Sprite = ArtManager.Instance.GetFightItemIcon(fightItemData.ItemType);
    }

    /// <summary>
    /// A click does not mark the offer by itself; whoever handles SelectedDataCall has to call
    /// this.
    /// </summary>
    public void SetSelected(bool Selected) => SelectedNode?.SetActive(Selected);

    public void OnClick()
    {
        if (_Data != null) SelectedDataCall?.Invoke(this, _Data);
    }
}
