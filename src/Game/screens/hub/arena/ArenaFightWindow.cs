/*
 * Plays a duel as a chain of callbacks rather than from an update loop. SetInfo deals the heroes
 * to the cards, Begin waits a second, and BeginFight collects the active cards into the two attack
 * lists. CheckFight then starts one attack, and the card's AttackEndCall leads back to CheckFight
 * for the next. A hit that kills reaches DieCall first, which takes the card off its list and lets
 * CheckEnd book the result, so the next turn already sees the shorter list.
 */
using System.Collections;
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Battle.Units;
using Game.Config;
using Game.Core.Numbers;
using Game.Core.Pools;
using Game.Data.Heroes;
using Game.Data.Profile;

namespace Game.Screens.Hub.Arena;

/// <summary>
/// The arena duel: the player's unlocked heroes against the generated side, taking turns; each turn the next
/// living card of a side attacks a random living card of the other. When a side is empty the star change is
/// booked at once and the result window opens a second later.
/// </summary>
public sealed class ArenaFightWindow : UIWindowBase
{
    public const int Team1 = 1;
    public const int Team2 = 2;
    public const string HpTipsKey = "ArenHpTips";
    /// <summary>
    /// Life given to the player's cards when UserData.Wudi is set.
    /// </summary>
    public const float LifeCheat = 20000000f;

    public ArenaFightCard[] TeamCards1 = Array.Empty<ArenaFightCard>();
    public ArenaFightCard[] TeamCards2 = Array.Empty<ArenaFightCard>();
    public List<ArenaFightCard> AttackCard1 = new();
    public List<ArenaFightCard> AttackCard2 = new();
    public int CurFightIndex1;
    public int CurFightIndex2;
    /// <summary>
    /// True when the player's side has the next turn; CheckFight flips it after starting an attack.
    /// </summary>
    public bool AttackSwitch = true;
    public Template HitHpFx = null!;
    public Transform HpTipsRoot = null!;
    public int BeforeStar;
    public GameObject BeginFightObj_Ch = null!;
    public GameObject BeginFightObj_En = null!;
    [OptionalChild("the opening call of the language in use, chosen when the duel starts")]
    public GameObject? EffectObj;

    bool wired;
    /// <summary>
    /// Keeps the star change to one per duel; SetInfo clears it for the next.
    /// </summary>
    bool booked;

    public override void OnOpen() { }

    public override void OnRefresh() { }

    protected override void Awake() => Wire();

    /// <summary>Once per window object; the wiring survives the window being closed and reused.</summary>
    void Wire()
    {
        if (wired) return;
        wired = true;
        foreach (var card in TeamCards1) Hook(card, Team1);
        foreach (var card in TeamCards2) Hook(card, Team2);
    }

    /// <summary>
    /// The card reports through these callbacks, and TeamType tells DieCall which list to shorten.
    /// </summary>
    void Hook(ArenaFightCard card, int team)
    {
        card.AttackEndCall = AttackEndCall;
        card.DieCall = DieCall;
        card.HitCall = HitCall;
        card.TeamType = team;
    }

    public void SetInfo(List<HeroData> PlayerHeroDatas, List<HeroData> EnemyHeroDatas)
    {
        // Called here as well as in Awake, so the cards are hooked before the duel whichever runs
        // first.
        Wire();
        // Cards left on from an earlier duel must go off first, because BeginFight enlists
        // whatever card is active.
        InitAllCards();
        booked = false;
        EffectObj = Language.Instance.IsEnglish ? BeginFightObj_En : BeginFightObj_Ch;
        // Heroes beyond the number of cards take no part in the duel.
        for (int i = 0; i < PlayerHeroDatas.Count && i < TeamCards1.Length; i++)
        {
            TeamCards1[i].GameObject.SetActive(true);
            TeamCards1[i].setInfo(PlayerHeroDatas[i]);
        }
        // Has to follow setInfo, which sets life from the hero's stats and would overwrite this
        // value.
        if (UserData.Instance.Wudi)
            foreach (var card in TeamCards1) card.SetLife(LifeCheat);
        for (int i = 0; i < EnemyHeroDatas.Count && i < TeamCards2.Length; i++)
        {
            TeamCards2[i].GameObject.SetActive(true);
            TeamCards2[i].setInfo(EnemyHeroDatas[i]);
        }
        if (UserData.Instance.YiJiBiSha)
            foreach (var card in TeamCards2) card.SetLife(1);
        StartRoutine(Begin());
    }

    public void InitAllCards()
    {
        foreach (var card in TeamCards1) card.GameObject.SetActive(false);
        foreach (var card in TeamCards2) card.GameObject.SetActive(false);
    }

    IEnumerator Begin()
    {
        if (EffectObj != null)
        {
            // Switched off first so that switching it on restarts the effect even if it was still
            // active.
            EffectObj.SetActive(false);
            EffectObj.SetActive(true);
        }
        yield return new WaitForSeconds(1f);
        EffectObj?.SetActive(false);
        BeginFight();
    }

    public void BeginFight()
    {
        CurFightIndex1 = 0;
        CurFightIndex2 = 0;
        AttackCard1.Clear();
        AttackCard2.Clear();
        foreach (var card in TeamCards1)
            if (card.GameObject.ActiveSelf) AttackCard1.Add(card);
        foreach (var card in TeamCards2)
            if (card.GameObject.ActiveSelf) AttackCard2.Add(card);
        // a side that starts empty would never take a turn: the result is booked at once
        if (AttackCard1.Count == 0 || AttackCard2.Count == 0)
        {
            CheckEnd();
            return;
        }
        CheckFight();
    }

    /// <summary>One turn; the next starts only when this attack has ended.</summary>
    public void CheckFight()
    {
        if (AttackCard1.Count == 0 || AttackCard2.Count == 0) return;
        if (AttackSwitch)
        {
            // Checked before use, since deaths may have shortened the list since this side's last
            // turn: index 2 with two cards left goes back to 0.
            if (CurFightIndex1 >= AttackCard1.Count) CurFightIndex1 = 0;
            var attacker = AttackCard1[CurFightIndex1];
            // The upper bound of Range is exclusive, so the count itself is never drawn as an
            // index.
            attacker.Attack(AttackCard2[GameRandom.Range(0, AttackCard2.Count)]);
            CurFightIndex1++;
        }
        else
        {
            if (CurFightIndex2 >= AttackCard2.Count) CurFightIndex2 = 0;
            var attacker = AttackCard2[CurFightIndex2];
            attacker.Attack(AttackCard1[GameRandom.Range(0, AttackCard1.Count)]);
            CurFightIndex2++;
        }
        AttackSwitch = !AttackSwitch;
    }

    public void HitCall(ArenaFightCard Card, double Damage)
    {
        // The offset of 50 is multiplied by the card's world scale, so the number floats at the
        // same relative height at any canvas size.
        var position = Card.Transform.Position + new Vector3(0, 50, 0) * Card.Transform.LossyScale.Y;
        var pool = GameObjectPool.Instance;
        var go = pool != null
            ? pool.CreateUIObject(HpTipsKey, HitHpFx, position, Quaternion.Identity, HpTipsRoot)
            : HitHpFx.Instantiate(HpTipsRoot);
        // Instantiate is given just a parent, so without a pool the position has to be set by
        // hand.
        if (pool == null) go.Transform.Position = position;
        go.GetComponent<HpChangeTips>()?.SetText(false, NumberHelper.DoubleToStringScientific(Damage));
    }

    /// <summary>
    /// Keeps the duel going. Once a side is empty CheckFight returns at once, and the chain stops
    /// there.
    /// </summary>
    public void AttackEndCall(ArenaFightCard Card) => CheckFight();

    public void DieCall(ArenaFightCard Card)
    {
        if (Card.TeamType == Team2) AttackCard2.Remove(Card);
        else AttackCard1.Remove(Card);
        CheckEnd();
    }

    /// <summary>Books the star change once, when a side has no card left.</summary>
    public void CheckEnd()
    {
        if (AttackCard1.Count > 0 && AttackCard2.Count > 0) return;
        if (booked) return;
        booked = true;
        // The player wins only with a card still standing, so a duel in which neither side has
        // cards counts as a loss.
        bool win = AttackCard1.Count > 0;
        var user = UserData.Instance;
        // Must be read before AddArenaStar changes it; the result window compares the old count
        // with the new one to choose its animation.
        BeforeStar = user.PlayerArenaData.StarLevel;
        user.AddArenaStar(win ? 1 : -1);
        StartRoutine(ShowEnd(win));
    }

    IEnumerator ShowEnd(bool Win)
    {
        yield return new WaitForSeconds(1f);
        AudioPlayManager.PlaySFX2D(Win ? "WinHuanhu" : "FailSound");
        (UIManager.OpenUIWindow(nameof(ArenaResultWindow)) as ArenaResultWindow)?.ShowResult(Win, BeforeStar, OnClickClose);
    }
}
