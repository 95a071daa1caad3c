/*
 * Fills the pre-fight panel from the selected soldiers in SoldierDataManager and the game level in
 * UserData. Show activates the object, then ReflashSelectedCards fills the slots and ends in
 * CheckRaceBuff, so the race icons follow from the cards just placed. Awake publishes the panel in
 * a scoped slot, wires the card and camera callbacks and leaves the object inactive until Show.
 */
using System.Globalization;
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Abilities;
using Game.Battle;
using Game.Config;
using Game.Core.UI;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Collection.Soldiers;

/// <summary>
/// The small pre-fight panel: the deck cards, the race icons the deck earns, the map and level, and a drag
/// area that turns the camera. It hides itself when it wakes and listens to no event: only its own calls refill it.
/// </summary>
public sealed class ReadyFightManager : Behaviour
{
    static readonly Scoped<ReadyFightManager> instance = new();

    /// <summary>The panel; reached before its page was first shown, it is built then.</summary>
    public static ReadyFightManager? Instance
    {
        get
        {
            if (instance.Value is { } page) return page;
            BuiltOnNeed.Reach(typeof(ReadyFightManager));
            return instance.Value;
        }
        private set => instance.Value = value;
    }

    public SoldierSelectCard[] SelectedCardsList = Array.Empty<SoldierSelectCard>();
    public List<BaseRaceBuff> BuffList = new();
    public Image[] RaceBuffIcons = Array.Empty<Image>();
    public Sprite[] RaceIconsSprites = Array.Empty<Sprite>();
    public GameObject RedPoint = null!;
    public PressButton PressBtn = null!;
    public Text LevelText = null!;

    protected override void Awake()
    {
        Instance = this;
        Hide();
        foreach (var card in SelectedCardsList) card.InfoCall = InfoClick;
        PressBtn.OnPressDelegate = ChangeCameraPress;
    }

    protected override void OnDestroy()
    {
        // Cleared only while the slot still holds this panel, so a newer one that took it over
        // stays reachable.
        if (instance.Value == this) instance.Value = null;
    }

    public void Show()
    {
        GameObject.SetActive(true);
        ReflashSelectedCards();
        LevelText.Content = GetMapString(UserData.Instance.GetGameLevel());
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Map number, "-", the level within the map: 25 is "2-5", 181 is "5-1".</summary>
    public static string GetMapString(int level)
    {
        var map = SceneController.GetSceneType(level);
        return ((int)map + 1).ToString(CultureInfo.InvariantCulture) + "-" +
            (level - SceneController.GetBeginLevel(map)).ToString(CultureInfo.InvariantCulture);
    }

    public void ReflashSelectedCards()
    {
        // Every slot is reset before any is filled, because a slot whose Index lies past its job's
        // selected soldiers gets no SetInfo: with two selected, Index 2 is left as HideRoot set
        // it.
        foreach (var card in SelectedCardsList) card.HideRoot(true);
        var manager = SoldierDataManager.Instance;
        foreach (var card in SelectedCardsList)
        {
            var datas = manager.GetSelectedDatasInJob(card.SoldierJob);
            if (card.Index < datas.Length) card.SetInfo(datas[card.Index], false);
        }
        // Runs last because DeckRecords counts a card only once its record is set and its CardRoot
        // is active.
        CheckRaceBuff();
    }

    public void CheckRaceBuff()
    {
        BuffList.Clear();
        BuffList.AddRange(RaceBuffs.InDatas(RaceBuffs.DeckRecords(SelectedCardsList)));
        // The level is capped at the last sprite: level 5 with four sprites shows sprite 3.
        RaceBuffs.LightIcons(RaceBuffIcons, RaceIconsSprites, BuffList);
    }

    /// <summary>
    /// Refills one card in place, or does nothing when the type is not on the panel; the race buffs
    /// are not recounted.
    /// </summary>
    public void ReflashCard(SoldierType type) =>
        GetSoldierCardInSoldierType(type)?.SetInfo(SoldierDataManager.Instance.GetCopySoldierDataInId(type), false);

    public SoldierSelectCard? GetSoldierCardInSoldierType(SoldierType type)
    {
        foreach (var card in SelectedCardsList)
            if (card.CardData != null && card.ID == (int)type) return card;
        return null;
    }

    public void ReflashLvUpTips()
    {
        foreach (var card in SelectedCardsList) card.CheckLevelUpTips();
    }

    public void ShowRedPoint(bool show) => RedPoint.SetActive(show);

    public void InfoClick(SoldierCard card, SoldierData record, bool isSelectedCard) =>
        CardsPageController.Instance?.InfoClick(card, record, isSelectedCard);

    public void ChangeCameraPress(Vector2 delta)
    {
        // Sideways moves under 0.001 are dropped. Beyond that the amount keeps its sign: -10 at a
        // frame time of 0.02 passes true and -0.6.
        if (delta.X > -0.001f && delta.X < 0.001f) return;
        CameraController.Instance?.Change(delta.X < 0, delta.X * 3 * Time.DeltaTime);
    }
}
