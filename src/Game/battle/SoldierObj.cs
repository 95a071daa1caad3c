using System.Numerics;
using Engine.Navigation;
using Engine.Runtime;
using Game.Abilities;
using Game.Battle.Units;
using Game.Config;
using Game.Data.Stats;

namespace Game.Battle;

/// <summary>
/// One fighting unit: a soldier of a squad, an enemy, a hero (<see cref="HeroObj"/>) or an obstacle
/// (<see cref="ZhangAiObj"/>). Set up from its card type's tables; skills, buffs, waves and scene states extend it
/// through its hooks and act on it through its own operations.
/// </summary>
public partial class SoldierObj : Behaviour
{
    public List<BaseSoldierBuff> BuffList;
    public int BuffNums;
    public List<SoldierObj>? attackSoldierObjs;
    public List<SoldierObj>? selfTeamsObjs;
    [OptionalChild("the enemy being fought, chosen in the fight")]
    public SoldierObj? currentTarget;
    public object? AttackStateInfo;
    public float attackRang = 2f;
    public float attackTime;
    public float attackSpeed = 1f;
    public float DefaultAttackSpeed = 1f;
    public float cureSpeed = 3f;
    public float cureTime;
    public float attackAnimTime = 0.5f;
    public float DefaultAttackAnimTime = 0.5f;
    public float attackDamageRange;
    public float CurSpeed = 1f;
    [OptionalChild("the unit a move or a heal is aimed at, chosen in the fight")]
    public SoldierObj? tempSoldierObj;
    public bool Inparabola;
    public Vector3 _TargetPos;
    public Vector3 _BeginPos;
    public Action<SoldierObj>? ParabolaEndCall;
    public float DistanceToTarget;
    public float ParabolamoveSpeed = 7f;
    public float _MaxAngle;
    public bool IsRight;
    public int BoCiIndex = -1;
    bool isHero;
    public SoldierType soldierType;
    public TeamType teamType;
    [OptionalChild("the object a unit walks after, chosen in the fight")]
    public GameObject? followTarget;
    public SoldierState soldierState;
    [OptionalChild("an obstacle shoots nothing")]
    [Child("ShootPoint")]
    public GameObject? shootPosition;
    [OptionalChild("an obstacle is struck at its own place")]
    [Child("HitPoint")]
    public GameObject? hitPosition;
    public float DefaultMoveSpeed;
    public float MoveSpeed;
    public double DefaultMaxLife = 100;
    public double DefaultMaxDamage = 10;
    public int ReBirthTime;
    public bool _BanRun;
    public bool _SkillBanRun;
    public bool _SkillBanAttack;
    public bool _BanAttack;
    public bool _Hide;
    public float Crit;
    public BaseSkill? _Skill;
    public float HurtDown;
    public bool IsGod;
    public string AttackAudio = "";
    public double MaxLife = 100;
    public double life = 100;
    public double Damage = 10;
    public float AttackDelay;
    public float DamgeRange;
    public Vector3 DefaultScale = Vector3.One;
    [OptionalChild("an obstacle never moves")]
    public NavMeshAgent? m_Agent;
    [OptionalChild("the model, attached when the unit is set up")]
    public GameObject? mode;
    [OptionalChild("the model's animator, attached when the unit is set up")]
    public UnitAnimator? m_Animators;
    public bool isDeath;
    public float followingDistance = 0.2f;
    public string nowAnimName = "";
    public bool isInitEnd;
    public int Level;
    public int AdvancedLevel;
    public int Rarity;
    public SoldierAttackType AttackType;
    public string ShootFxPath = "";
    public string HitFxPath = "";
    public Vector3 BeginPosition;
    public Quaternion BeginRotation = Quaternion.Identity;
    public bool NeedFollow;
    public Vector3 FollowPos;
    public Vector3 vector3Item;
    public event DeadEvent? DeadCall;
    public AttackEvent? AttackCall;
    public SpMoveEvent? SpMoveCall;
    public UpDateEvent? UpdateCall;
    public SummonedEvent? SummonedCall;
    public Action<SoldierObj>? CollectCall;
    public Action<SoldierObj>? SetAttackTargetsCall;
    public ReplaceHitEvent? ReplaceHitCall;
    public TargetObjsCall? GetTargetObjsCall;
    public SceneUpDateEvent? SceneUpdateCall;
    public Action<SoldierObj>? FollowEndCall;

    UnitFlash? flash;

    /// <summary>The resource path of the unit's model, which its death's stand-in is taken by.</summary>
    public string ModelPath { get; private set; } = "";

    /// <summary>The name the model's side-coloured parts carry.</summary>
    public string TeamPartName { get; private set; } = "";

    public SoldierObj()
    {
        // room for the few buffs a unit holds at once, so the first of a fight takes nothing new
        BuffList = new List<BaseSoldierBuff>(4);
        splashCall = DamgeRangeCallBack;
    }

    public bool IsHero { get => isHero; set => isHero = value; }
    public bool IsHide => _Hide;
    public float LeftLivePercent => (float)(life / MaxLife);
    public float AttackRange => attackRang;

    // Virtual slots, in their order.

    public virtual float Myradius() => 0.3f;

    public virtual float GetStopDistance() => 0.01f;

    public virtual float GetRunSpeed()
    {
        if (_BanRun || _SkillBanRun) return 0f;
        return NeedFollow ? 6f : MoveSpeed;
    }

    /// <summary>Builds the unit for a card type and side at a level, advancement and rarity.</summary>
    public virtual void InitSoldier(int id, TeamType teamType, int level, int advancedlv, int rarity)
    {
        IsHero = false;
        soldierState = SoldierState.IDLE;
        soldierType = (SoldierType)id;
        this.teamType = teamType;
        mode = InitModel();
        if (mode != null)
        {
            DefaultScale = mode.Transform.LocalScale;
            mode.Transform.LocalPosition = Vector3.Zero;
            m_Animators = mode.GetComponentInChildren<UnitAnimator>(true);
        }
        Level = level;
        AdvancedLevel = advancedlv;
        Rarity = rarity;
        TableStep(() => Crit = GetCrit());
        TableStep(InitMesh);
        TableStep(Initlife);
        TableStep(InitDamage);
        TableStep(GetAttackSpeed);
        TableStep(GetAttackAnimTime);
        TableStep(InitProperty);
        MoveSpeed = DefaultMoveSpeed;
        if (_Skill != null) TableStep(() => _Skill.InitSkill(this));
        flash = GameObject.GetComponent<UnitFlash>();
        if (mode != null) flash?.Bind(mode);
        isInitEnd = true;
    }

    /// <summary>Scales the model against its set-up scale (squads of one or two units stand larger).</summary>
    public void SetModelRatio(float ratio)
    {
        if (EngineObject.IsValid(mode)) mode!.Transform.LocalScale = DefaultScale * ratio;
    }

    /// <summary>Stores the card's real level, advancement and rarity and recomputes life and damage.</summary>
    public void RefreshProperty(int level, int advancedlv, int rarity)
    {
        Level = level;
        AdvancedLevel = advancedlv;
        Rarity = rarity;
        TableStep(Initlife);
        TableStep(InitDamage);
    }

    /// <summary>Back to the table's attack interval and pose time.</summary>
    public void InitAttackPro()
    {
        TableStep(GetAttackSpeed);
        TableStep(GetAttackAnimTime);
    }

    public void SetBeginPosition(Vector3 position) => BeginPosition = position;

    public void Summoned() => SummonedCall?.Invoke(this);

    protected override void OnDestroy()
    {
        // a unit cleared with its team, not killed, leaves no wait behind either
        BattleTimers.StopAll(this);
        DeadCall = null;
        AttackCall = null;
        SpMoveCall = null;
        UpdateCall = null;
        SummonedCall = null;
    }
}
