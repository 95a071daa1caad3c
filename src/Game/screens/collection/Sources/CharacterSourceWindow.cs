/*
 * Fills a fixed set of rows with a card's sources and routes a row's click to the matching hub
 * page or window. Start gives the rows their click handler, and SetInfo decides which of them are
 * visible. ClickCall first clears away the detail views and this window, then navigates.
 */
using Engine.Framework;
using Game.Config;
using Game.Screens.Collection.Heroes;
using Game.Screens.Collection.Soldiers;

namespace Game.Screens.Collection.Sources;

/// <summary>Lists where a card can be obtained; a row's button closes the card views and goes there.</summary>
public sealed class CharacterSourceWindow : UIWindowBase
{
    public CardSourceItem[] SourceItemLists = Array.Empty<CardSourceItem>();

    // one follow-up per source, made once
    static readonly Action openLottery = () => UIManager.OpenUIWindow("LotteryDrawWindow");
    /// <summary>
    /// Static and free of window state, so it can still run after this window has closed.
    /// </summary>
    static readonly Action openSignOn = () => UIManager.OpenUIWindow("SignOnReWardWindow");
    static readonly Action openRepay = () => UIManager.OpenUIWindow("RepayWindow");

    protected override void Start()
    {
        foreach (var item in SourceItemLists) item.ActionCall = ClickCall;
    }

    public override void OnOpen() { }

    public override void OnRefresh() { }

    public void SetInfo(List<CharacterSourceType> list)
    {
        // Rows are hidden first so that none survives from a longer earlier list. Sources beyond
        // the number of rows are not shown: five sources in four rows lose the fifth.
        foreach (var item in SourceItemLists) item.GameObject.SetActive(false);
        for (int i = 0; i < list.Count && i < SourceItemLists.Length; i++)
        {
            SourceItemLists[i].GameObject.SetActive(true);
            SourceItemLists[i].SetInfo(list[i]);
        }
    }

    public void ClickCall(CharacterSourceType source)
    {
        // The detail views, this window and ready mode are left before the switch, so the target
        // page is not opened beneath them. A page controller that does not exist is skipped.
        CardsPageController.Instance?.HideDetailWindow();
        HeroPageController.Instance?.HeroDetailWin.GameObject.SetActive(false);
        OnClickClose();
        HubCalls.EnterReadyMode(false);
        switch (source)
        {
            case CharacterSourceType.SoldierBox:
            case CharacterSourceType.HeroBox:
                HubCalls.SelectPage(PageEnum.Shop);
                break;
            case CharacterSourceType.FuLiJiangCi:
                // The follow-up is handed to SelectPage together with the page, not called here,
                // so the hub decides when it runs.
                HubCalls.SelectPage(PageEnum.Fight, openLottery);
                break;
            case CharacterSourceType.MeiRiQianDao:
                HubCalls.SelectPage(PageEnum.Fight, openSignOn);
                break;
            case CharacterSourceType.NuanXinHuiKui:
                HubCalls.SelectPage(PageEnum.Fight, openRepay);
                break;
            case CharacterSourceType.RenWuHuoQu:
                HubCalls.MissionOnClick();
                break;
            case CharacterSourceType.ZhanDouBaoXiang:
                HubCalls.SelectPage(PageEnum.Fight);
                break;
        }
    }
}
