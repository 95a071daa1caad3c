/*
 * Fills a two-sided comparison between a given item and its high grade, then reports one of the
 * two through a callback. SetInfo must run before the buttons are of use, since it stores both
 * rows and the callback. HighClick and CancelClick both end in Chose, which passes on the item and
 * closes the window.
 */
using Engine.Framework;
using Engine.UI;
using Game.Abilities.FightItems;
using Game.Core.Art;
using Game.Services.Ads;

namespace Game.Screens.Hub.Rewards;

/// <summary>Offers the high grade of a chosen item for a video; cancelling hands back the item it was given.</summary>
public sealed class UpGradeFightItemWindow : UIWindowBase
{
    public Text LowName = null!, LowDesc = null!, HighName = null!, HighDesc = null!, UpDesc = null!;
    public Image LowIcon = null!, HighIcon = null!;
    public FightItemData? LowData, HighData;
    public Action<FightItemData>? ChooseAction;

    public override void OnOpen() { }

    public override void OnRefresh() { }

    public void SetInfo(FightItemData lowData, Action<FightItemData> ChosseCall)
    {
        LowData = lowData;
        ChooseAction = ChosseCall;
        LowName.Content = lowData.Name;
        LowIcon.Sprite = ArtManager.Instance.GetFightItemIcon(lowData.ItemType);
        LowDesc.Content = lowData.EffectDesc;
        HighData = FightItemData.GetHighFightItemData(lowData.ItemType);
        HighName.Content = HighData?.Name ?? "";
        HighIcon.Sprite = ArtManager.Instance.GetFightItemIcon(lowData.ItemType);
        HighDesc.Content = HighData?.EffectDesc ?? "";
        UpDesc.Content = lowData.UpDesc;
    }

    /// <summary>A broken high row offers nothing better: the video is not shown.</summary>
    public void HighClick()
    {
        // The row is captured as high at the click, so the item handed over once the video grants
        // is the one on offer then, even if HighData changes meanwhile.
        if (HighData is { } high) AdController.Instance?.ShowAd(() => Chose(high), AdLocaltionType.None);
    }

    public void CancelClick()
    {
        if (LowData != null) Chose(LowData);
    }

    public void Chose(FightItemData data)
    {
        ChooseAction?.Invoke(data);
        UIManager.CloseUIWindow(this);
    }
}
