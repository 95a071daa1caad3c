/*
 * Presents an advancement that is already stored on the record. ShowInfo must come first: it
 * starts the star effect, works the before and after numbers into the fields and scales the panels
 * to zero. When the star clip ends, the effect calls EndEvent, which reads those fields to bring
 * the panels back and count the numbers. The tweens are kept in one list, so that showing new data
 * or closing the window can stop them.
 */
using System.Globalization;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Config;
using Game.Core.Numbers;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Screens.Collection.Popups;

/// <summary>
/// Celebrates one advancement: the star animation, then the copies bar, name, life, attack and buttons pop in
/// one after another while the numbers count from before to after.
/// </summary>
public sealed class SoldierAdvancedWindow : UIWindowBase
{
    public Text AttackText = null!, HpText = null!, NameText = null!, NumText = null!;
    public GameObject MaxRoot = null!;
    public Image NumPro = null!;
    public Text AddAttackText = null!, AddHpText = null!;
    public Transform HpRoot = null!, AttackRoot = null!, ButtonRoot = null!, SiderTopRoot = null!;
    public int BeforeAdvancedNeedNUm;
    public double beforeAttack, afterAttack, beforeHp, afterHp;
    public long BeforExp, AfterExp;
    public int AdvancedNeedNum;
    [Child("ShengJieEffect")]
    public ShengJieEffect _Effect = null!;
    /// <summary>
    /// Holds the delay timers as well as the pops they start later, so KillTweens also reaches a
    /// panel whose turn has not come yet.
    /// </summary>
    readonly List<Tween> started = new();

    public ShengJieEffect Effect => _Effect;

    protected override void Awake() => _Effect.EndEffect = EndEvent;

    public override void OnOpen()
    {
        base.OnOpen();
        AudioPlayManager.PlaySFX2D("CardAdvanced", true, 1f);
    }

    public override void OnClose() => KillTweens();

    public void ShowInfo(SoldierData soldierData, bool IsHero, int upLevel, long BeforExp)
    {
        // A run left from an earlier call would go on writing its old numbers over the texts set
        // below.
        KillTweens();
        _Effect.SetInfo(soldierData, IsHero);
        int adv = soldierData.AdvancedLev;
        int level = soldierData.Level;
        var hero = HeroProManager.Instance;
        var soldier = SoldierProManager.Instance;
        int rarity = IsHero ? hero.GetRarity((HeroType)soldierData.ID) : soldier.GetRarity((SoldierType)soldierData.ID);
        var r = (SoldierRarityType)rarity;
        AdvancedNeedNum = IsHero ? hero.GetAdvancedNum(r, adv) : soldier.GetAdvancedNum(r, adv);
        BeforeAdvancedNeedNUm = IsHero ? hero.GetAdvancedNum(r, adv - upLevel) : soldier.GetAdvancedNum(r, adv - upLevel);
        // The record has already paid its copies, so the price of the earlier level is added back.
        // With a price of 10 and 3 copies left, the bar starts at 13/10 and later counts down to 3
        // against the next price.
        this.BeforExp = BeforeAdvancedNeedNUm + soldierData.Num;
        AfterExp = soldierData.Num;

        double Damage(int a) => IsHero ? hero.GetDamage((HeroType)soldierData.ID, level, rarity, a) : soldier.GetDamage((SoldierType)soldierData.ID, level, rarity, a);
        double Life(int a) => IsHero ? hero.GetLife((HeroType)soldierData.ID, level, rarity, a) : soldier.GetLife((SoldierType)soldierData.ID, level, rarity, a);

        beforeAttack = Damage(adv - 1);
        afterAttack = Damage(adv);
        AttackText.Content = NumberHelper.DoubleToStringScientific(Damage(adv - upLevel));
        AddAttackText.Content = "+" + NumberHelper.DoubleToStringScientific(afterAttack - beforeAttack);
        beforeHp = IsHero ? Life(adv - 1) : Life(adv - upLevel);
        afterHp = Life(adv);
        HpText.Content = NumberHelper.DoubleToStringScientific(beforeHp);
        AddHpText.Content = "+" + NumberHelper.DoubleToStringScientific(afterHp - beforeHp);
        NameText.Content = IsHero ? hero.GetName((HeroType)soldierData.ID) : soldier.GetName((SoldierType)soldierData.ID);

        // The float cast avoids integer division, and a price of zero gives an empty bar instead
        // of a division by zero.
        NumPro.FillAmount = BeforeAdvancedNeedNUm > 0 ? BeforExp / (float)BeforeAdvancedNeedNUm : 0f;
        MaxRoot.SetActive(false);
        NumText.Content = N(BeforExp) + "/" + N(BeforeAdvancedNeedNUm);
        foreach (var t in Hidden()) t.LocalScale = System.Numerics.Vector3.Zero;
    }

    /// <summary>After the star animation: three timers bring the panels in and count the numbers.</summary>
    public void EndEvent()
    {
        // HpRoot is already at scale zero, so this tween moves nothing and serves as a one second
        // delay. The attack and button timers below do the same with 1.1 and 1.2 seconds, which
        // staggers the groups.
        Track(HpRoot.ScaleTo(0f, 1f).OnComplete(() =>
        {
            Track(Tweens.Sequence().Append(SiderTopRoot.ScaleTo(1f, 0.5f)).Append(Tweens.Value((double)BeforExp, (double)AfterExp, 1f, v =>
            {
                long value = (long)Math.Round(v);
                NumPro.FillAmount = AdvancedNeedNum > 0 ? value / (float)AdvancedNeedNum : 0f;
                NumText.Content = N(value) + "/" + N(AdvancedNeedNum);
            })));
            Pop(NameText.Transform, null);
            Pop(HpRoot, Tweens.Value(beforeHp, afterHp, 1f, v => HpText.Content = NumberHelper.DoubleToStringScientific(v)));
        }));
        Track(AttackRoot.ScaleTo(0f, 1.1f).OnComplete(() =>
            Pop(AttackRoot, Tweens.Value(beforeAttack, afterAttack, 1f, v => AttackText.Content = NumberHelper.DoubleToStringScientific(v)))));
        Track(ButtonRoot.ScaleTo(0f, 1.2f).OnComplete(() => Pop(ButtonRoot, null)));
    }

    void Pop(Transform t, Tween? then)
    {
        // The pop takes 0.7 seconds and the count follows it. Life therefore starts at 1 second
        // after the star clip, stands at 1.7 and ends its count at 2.7.
        var seq = Tweens.Sequence().Append(t.ScaleTo(1.1f, 0.2f)).Append(t.ScaleTo(1f, 0.5f));
        if (then != null) seq.Append(then);
        Track(seq);
    }

    void Track(Tween tween) => started.Add(tween);

    void KillTweens()
    {
        foreach (var tween in started) if (tween.IsActive) tween.Kill();
        started.Clear();
    }

    /// <summary>
    /// These are the panels that EndEvent scales back to one; a panel added here without a tween
    /// there would stay invisible.
    /// </summary>
    IEnumerable<Transform> Hidden()
    {
        yield return HpRoot;
        yield return AttackRoot;
        yield return ButtonRoot;
        yield return SiderTopRoot;
        yield return NameText.Transform;
    }

    static string N(long value) => value.ToString(CultureInfo.InvariantCulture);
}
