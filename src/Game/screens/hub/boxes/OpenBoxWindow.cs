/*
 * Runs the opening of one box from the skeleton's first animation to the summary. ShowInfos picks
 * the skeleton and waits for its Complete event; StartComplete then opens the first entry, and
 * each continue tap reveals the next through OpenBox and Reveal. AllDatas keeps every entry for
 * the counts, while Boxdatas holds the distinct ones that CurIndex walks through. Past the last
 * one ShowEnd lays out the tiles and the OK button, and OpenEnd stops whatever is still running.
 * OnOpen hides everything, so it must come before ShowInfos.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Config;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Services.Analytics;

namespace Game.Screens.Hub.Boxes;

/// <summary>
/// Shows a box being opened: its animation, the gold, then one card per continue tap, then a summary row. Every
/// entry is credited before the window opens; the window only shows. It is destroyed when it closes, so the next
/// box gets a fresh one.
/// </summary>
public sealed class OpenBoxWindow : UIWindowBase, IOpenBoxWindow
{
    const int GuideClickCardPageIcon = 8011;

    public SkeletonAnimation[] Boxs = Array.Empty<SkeletonAnimation>();
    [OptionalChild("the box being opened, chosen when it is shown")]
    public SkeletonAnimation? CurBox;
    public SkeletonAnimationState? state;
    public BoxCard[] BoxCards = Array.Empty<BoxCard>();
    public BoxCardSmall[] _BoxCardSmalls = Array.Empty<BoxCardSmall>();
    public List<BoxOpenData> AllDatas = new();
    public BoxOpenData[] Boxdatas = Array.Empty<BoxOpenData>();
    public int CurIndex;
    /// <summary>
    /// Hides the base window's member of this name: here it turns true when the first entry is
    /// opened, and continue taps are ignored until then.
    /// </summary>
    public new bool IsOpen;
    public bool IsHero;
    public Dictionary<int, int> SolderNumsDic = new();
    public GameObject ContinueBtn = null!;
    public GameObject OkBtn = null!;
    public Text TipsText = null!;
    public Transform LeftNum = null!;
    public Text LeftNumText = null!;
    public Action? EndAction;

    /// <summary>
    /// Set once in OpenEnd and not cleared, since the object is destroyed after closing; it keeps
    /// the end callback from running twice.
    /// </summary>
    bool closing;

    public override void OnOpen()
    {
        foreach (var box in Boxs) box.GameObject.SetActive(false);
        ContinueBtn.SetActive(false);
        OkBtn.SetActive(false);
        foreach (var card in BoxCards) card.GameObject.SetActive(false);
        foreach (var tile in _BoxCardSmalls) tile.GameObject.SetActive(false);
        LeftNum.GameObject.SetActive(false);
    }

    public void ShowInfos(BoxShopType boxShopType, List<BoxOpenData> datas, bool isHero, Action endcall)
    {
        AllDatas.Clear();
        AllDatas.AddRange(datas);
        EndAction = endcall;
        var distinct = new List<BoxOpenData>();
        // Entries equal in both gold and card merge into one reveal. Cards 5, 5, 7 without gold
        // give two reveals, and Reveal counts the two 5s from AllDatas.
        foreach (var d in datas)
            if (!distinct.Exists(e => e.GoldNum == d.GoldNum && e.CardID == d.CardID)) distinct.Add(d);
        Boxdatas = distinct.ToArray();
        IsHero = isHero;
        SolderNumsDic.Clear();
        foreach (var d in Boxdatas) SolderNumsDic[d.CardID] = SolderNumsDic.GetValueOrDefault(d.CardID) + 1;

        int type = (int)boxShopType;
        // The enum value is used as an index into Boxs, so the order of that array must follow
        // BoxShopType.
        if (type < 0 || type >= Boxs.Length)
        {
            Logger.Warning($"OpenBoxWindow: no box look for {boxShopType}; the normal box stands in");
            type = (int)BoxShopType.Normal;
        }
        if (Boxs.Length == 0) return;
        CurBox = Boxs[type];
        CurBox.GameObject.SetActive(true);
        state = CurBox.AnimationState;
        // The skeleton's current animation starts the reveal when it completes. The handler comes
        // off in StartComplete, or in OpenEnd if the window closes first.
        state.Complete += StartComplete;
    }

    void StartComplete(TrackEntry entry)
    {
        state!.ClearTracks();
        if (Boxdatas.Length > 0) OpenFirstBox(Boxdatas[CurIndex]);
        // Without this the end of the "open" animation would come back here and clear the tracks
        // again.
        state.Complete -= StartComplete;
        PopIn(ContinueBtn.Transform, 0.5f);
    }

    void OpenFirstBox(BoxOpenData entry)
    {
        if (IsOpen) return;
        foreach (var card in BoxCards) card.GameObject.SetActive(false);
        IsOpen = true;
        state!.ClearTracks();
        state.SetAnimation(0, "open", false);
        PopIn(LeftNum, 0.5f);
        // Counts the entries still to come after this one: with three distinct entries the first
        // shows 2, the last 0.
        LeftNumText.Content = (Boxdatas.Length - 1 - CurIndex).ToString();
        // The index goes in as an argument because Reveal waits before using it, and CurIndex has
        // moved on by then.
        StartRoutine(Reveal(CurIndex, entry, 0, true));
        CurIndex++;
    }

    /// <summary>The continue button: the next distinct card, or past the last the summary.</summary>
    public void OnClickOpenBox()
    {
        if (closing || !IsOpen) return;
        if (CurIndex < Boxdatas.Length)
        {
            LeftNumText.Content = (Boxdatas.Length - 1 - CurIndex).ToString();
            OpenBox(Boxdatas[CurIndex]);
            return;
        }
        // The button is switched off below when the summary starts, so a further tap cannot start
        // a second ShowEnd.
        if (!ContinueBtn.ActiveSelf) return;
        // A reveal still waiting would otherwise bring its card back after the cards are hidden.
        StopAllRoutines();
        foreach (var card in BoxCards) card.GameObject.SetActive(false);
        if (UserData.Instance.GetCurGuideStep() == GuideClickCardPageIcon)
            AliYunController.Instance?.Guidelog(AliGuideSetp.OpenBoxCompelete);
        StartRoutine(ShowEnd());
        LeftNum.GameObject.SetActive(false);
        ContinueBtn.SetActive(false);
    }

    void OpenBox(BoxOpenData entry)
    {
        foreach (var card in BoxCards) card.GameObject.SetActive(false);
        var record = IsHero
            ? HeroDataManager.Instance.GetCopyHeroDataInId((Game.Config.HeroType)entry.CardID)
            : SoldierDataManager.Instance.GetSoldierDataInId((Game.Config.SoldierType)entry.CardID);
        int owned = record.Num;
        int c = SolderNumsDic.GetValueOrDefault(entry.CardID);
        SolderNumsDic[entry.CardID] = c - 1;
        // The entries are already credited, so the part not yet revealed comes off the stored
        // number: 12 owned with 1 to show passes 11.
        StartRoutine(Reveal(CurIndex, entry, owned - c, false));
        CurIndex++;
    }

    /// <summary>Reveals entry <paramref name="index"/>; a box that yields more than the template has cards skips the rest.</summary>
    IEnumerator Reveal(int index, BoxOpenData entry, int nowNum, bool boxEffect)
    {
        // The first reveal gives the "open" animation 0.45 s to play; later ones come almost at
        // once.
        yield return new WaitForSeconds(boxEffect ? 0.45f : 0.01f);
        if (boxEffect && CurBox != null)
        {
            // Switching the first two children off and on restarts them; the second bound covers a
            // skeleton with fewer children.
            for (int i = 0; i < 2 && i < CurBox.Transform.ChildCount; i++)
            {
                var child = CurBox.Transform.GetChild(i).GameObject;
                child.SetActive(false);
                child.SetActive(true);
            }
        }
        AudioPlayManager.PlaySFX2D("BoxCardEffect");
        if (index >= BoxCards.Length)
        {
            Logger.Warning($"OpenBoxWindow: no reveal card {index}; the entry is credited but not shown");
            yield break;
        }
        int n = AllDatas.Count(d => d.GoldNum == entry.GoldNum && d.CardID == entry.CardID);
        var card = BoxCards[index];
        card.GameObject.SetActive(true);
        card.ShowInfo(entry, CurBox != null ? CurBox.Transform.LocalPosition : Vector3.Zero, nowNum, IsHero, n);
    }

    IEnumerator ShowEnd()
    {
        // Keeps the ids in order of first appearance, which a Dictionary does not promise, so the
        // tiles follow the order of the entries.
        var ids = new List<int>();
        var results = new Dictionary<int, int>();
        foreach (var d in AllDatas)
        {
            if (results.ContainsKey(d.CardID)) results[d.CardID] += 1;
            else
            {
                ids.Add(d.CardID);
                // A gold entry starts with its amount, a card with 1: cards 5, 5, 7 end as 2 and
                // 1.
                results[d.CardID] = d.CardID == BoxOpenData.GoldCard ? d.GoldNum : 1;
            }
        }
        if (CurBox != null) CurBox.Transform.LocalMoveYTo(270f, 0.5f);
        yield return new WaitForSeconds(0.5f);
        TipsText.FadeTo(1f, 0.3f);
        yield return new WaitForSeconds(0.3f);
        for (int k = 0; k < ids.Count; k++)
        {
            if (k >= _BoxCardSmalls.Length)
            {
                Logger.Warning($"OpenBoxWindow: {ids.Count} results and only {_BoxCardSmalls.Length} tiles");
                break;
            }
            _BoxCardSmalls[k].ShowInfo(ids[k], results[ids[k]], IsHero, true);
            yield return new WaitForSeconds(0.15f);
        }
        // Comes after the tile loop, so OK appears once the tiles are out.
        PopIn(OkBtn.Transform, 0.5f);
    }

    /// <summary>The box's OK, also the way out in the middle of a reveal: nothing pending survives the close.</summary>
    public override void OnClickClose() => OpenEnd();

    public void OpenEnd()
    {
        if (closing) return;
        closing = true;
        StopAllRoutines();
        // The skeleton may still complete while the window is closing, which would start a reveal
        // on it.
        if (state != null) state.Complete -= StartComplete;
        UIManager.CloseUIWindow(this, true, (_, _) => EngineObject.Destroy(GameObject));
        var end = EndAction;
        EndAction = null;
        try { end?.Invoke(); }
        catch (Exception e) { Logger.Error("OpenBoxWindow end callback: " + e); }
    }

    /// <summary>Moves the reveal on by one and answers whether the last distinct entry was passed.</summary>
    public bool CheckBoxMax()
    {
        CurIndex++;
        return CurIndex >= Boxdatas.Length;
    }

    static void PopIn(Transform t, float seconds)
    {
        // Zeroed before activation, so the object does not flash at full size.
        t.LocalScale = Vector3.Zero;
        t.GameObject.SetActive(true);
        t.ScaleTo(1f, seconds);
    }
}
