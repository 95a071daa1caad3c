using System.Numerics;
using Engine.Animation;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Config;
using Game.Core.Pools;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Core.UI;
using Game.Screens.Collection.Cards;
using Game.Shell;

namespace Game.Screens.Hub.Arena;

/// <summary>
/// A hero card in an arena duel: life and damage from the hero's stats, a dash or a projectile at its target,
/// the hit flash and its death. A dash restarts its move every frame with a time 1.2 times shorter, so it lands
/// in the first frame that lasts longer than the time left (about 16 frames at 60 frames per second).
/// </summary>
public sealed class ArenaFightCard : ArenaCard
{
    public const float DashStartTime = 0.3f;
    public const float ReturnTime = 0.1f;
    public const string HitClip = "ArenaCardHit";
    public const string ZiDanKey = "ZiDan";

    public double DefaultLife;
    public double Life;
    public double Damage;
    public bool IsDie;
    public bool move;
    public float DoubelTime = DashStartTime;
    public SoldierAttackType AttackType;
    public Animator animation = null!;
    public Action<ArenaFightCard>? AttackEndCall;
    public Action<ArenaFightCard>? DieCall;
    public HitCall? HitCall;
    public Canvas Canvas = null!;
    public Vector3 BeginPos;
    [OptionalChild("the card this one strikes, chosen each round of the duel")]
    public ArenaFightCard? AttackObj;
    /// <summary>1 for the player's side, 2 for the enemy's.</summary>
    public int TeamType;
    public Image HpImage = null!;
    public Template ZiDan = null!;
    public GameObject HitEffect = null!;

    public bool IsDeath => IsDie;

    protected override void OnEnable() => HitEffect.SetActive(false);

    public override void setInfo(SoldierData data)
    {
        base.setInfo(data);
        Canvas.Enabled = true;
        var type = (HeroType)data.ID;
        var pro = HeroProManager.Instance;
        AttackType = pro.GetAttackEffectType(type);
        move = false;
        BeginPos = Transform.Position;
        int rarity = pro.GetRarity(type);
        SetLife(pro.GetLife(type, data.Level, rarity, data.AdvancedLev));
        Damage = pro.GetDamage(type, data.Level, rarity, data.AdvancedLev);
        IsDie = false;
        HpImage.FillAmount = 0f;
    }

    public void SetLife(double life)
    {
        DefaultLife = life;
        Life = life;
    }

    public void Attack(ArenaFightCard attackObj)
    {
        AttackObj = attackObj;
        if (AttackType == SoldierAttackType.ShootAndHit || AttackType == SoldierAttackType.Parabola)
        {
            AudioPlayManager.PlaySFX2D("farattack");
            var parent = Transform.Parent!;
            var pool = GameObjectPool.Instance;
            var go = pool != null
                ? pool.CreateUIObject(ZiDanKey, ZiDan, Transform.Position, Quaternion.Identity, parent)
                : ZiDan.Instantiate(parent);
            if (pool == null) go.Transform.Position = Transform.Position;
            go.GetComponent<ArenaZiDan>()!.SetMove(attackObj.Transform, () =>
            {
                attackObj.Hit(Damage);
                AttackEndCall?.Invoke(this);
            });
            return;
        }
        DoubelTime = DashStartTime;
        // just above the window's own canvas, so the dashing card passes over every other card
        Canvas.SortingOrder = Canvas.RootCanvas.SortingOrder + 1;
        Canvas.OverrideSorting = true;
        move = true;
    }

    protected override void Update()
    {
        if (!move || AttackObj == null) return;
        float dt = Time.DeltaTime;
        var target = AttackObj.Transform.Position;
        if (dt < DoubelTime)
        {
            // one frame of a linear move that would take DoubelTime from here
            Transform.Position = Vector3.Lerp(Transform.Position, target, dt / DoubelTime);
            DoubelTime /= ArenaZiDan.Shrink;
            return;
        }
        Transform.Position = target;
        move = false;
        AttackObj.Hit(Damage);
        AudioPlayManager.PlaySFX2D("firstFight");
        Tweens.Kill(Transform);
        Transform.MoveTo(BeginPos, ReturnTime).SetTarget(Transform).OnComplete(() =>
        {
            Canvas.OverrideSorting = false;
            AttackEndCall?.Invoke(this);
        });
    }

    public void Hit(double damage)
    {
        HitEffect.SetActive(false);
        HitEffect.SetActive(true);
        Life -= damage;
        HitCall?.Invoke(this, damage);
        HpImage.FillAmount = DefaultLife > 0 ? (float)((DefaultLife - Life) / DefaultLife) : 1f;
        animation.Play(HitClip);
        if (TeamType == ArenaFightWindow.Team1) GameEntry.Instance?.LightVibrate();
        if (Life > 0 || IsDie) return;
        CardBg.Sprite = SoldierResManager.Instance.GetRarityBg(false, SoldierRarityType.Normal);
        // a fallen card keeps its rarity and portrait, dimmed
        CardFace.Paint(CardBg, HeroProManager.Instance.GetRarity(HeroType), true);
        CardIcon.Sprite = CardPortrait.Hero(HeroType);
        IsDie = true;
        DieCall?.Invoke(this);
    }
}
