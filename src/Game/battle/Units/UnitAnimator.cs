using Engine.Animation;
using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>
/// A unit model's animation controller. The six triggers of the fight cross-fade the model's rig to the state of
/// the same name at the unit's animation speed; the flinch of a hit, the heal raise and the cheer are the look's
/// own and play on layers above, so the triggered state stays what the fight set. A stand-in switches itself off
/// when its death clip ends, which hands it back to its pool.
/// </summary>
public sealed class UnitAnimator : Behaviour
{
    public const string Idle = "idle", Run = "run", Attack = "attack", Death = "death", Skill1 = "Skill1", Skill2 = "Skill2";
    public const string Hit = "hit", Heal = "heal", Victory = "victory";
    public const int ActionLayer = 1, HitLayer = 2;

    public static readonly string[] Triggers = { Idle, Run, Attack, Death, Skill1, Skill2 };

    // quick enough to keep a strike on its moment, slow enough not to snap
    const float Fade = 0.15f, DeathFade = 0.08f, HitFade = 0.03f, ActionFade = 0.12f;

    RigAnimator? rig;
    float speed = 1f;
    bool standIn;

    /// <summary>The state the last trigger chose.</summary>
    public string State { get; private set; } = Idle;

    /// <summary>How many triggers have fired; a repeated trigger still counts.</summary>
    public int TriggerCount { get; private set; }

    /// <summary>The animation speed the fight sets (a jump, the rush, the tempo buffs).</summary>
    public float Speed
    {
        get => speed;
        set
        {
            speed = value;
            if (rig != null) rig.Speed = value;
        }
    }

    public RigAnimator? Rig => rig;

    protected override void Awake()
    {
        rig = GameObject.GetComponent<RigAnimator>();
        if (rig == null) return;
        rig.Speed = speed;
        rig.ClipEvent += OnClipEvent;
    }

    /// <summary>Fires one of the six triggers; any other name is ignored.</summary>
    public void SetTrigger(string trigger)
    {
        for (int i = 0; i < Triggers.Length; i++)
        {
            if (!ReferenceEquals(Triggers[i], trigger) && Triggers[i] != trigger) continue;
            State = Triggers[i];
            TriggerCount++;
            rig?.CrossFade(State, State == Death ? DeathFade : Fade);
            return;
        }
    }

    public void PlayHit() => rig?.CrossFade(Hit, HitFade, HitLayer);

    public void PlayHeal() => rig?.CrossFade(Heal, ActionFade, ActionLayer);

    public void PlayVictory() => rig?.CrossFade(Victory, ActionFade, ActionLayer);

    /// <summary>Plays the fall on a stand-in left where a unit died; the stand-in goes at the clip's end.</summary>
    public void PlayDeathStandIn()
    {
        standIn = true;
        State = Death;
        Speed = 1f;
        if (rig == null)
        {
            GameObject.SetActive(false);
            return;
        }
        rig.Stop(ActionLayer, 0f);
        rig.Stop(HitLayer, 0f);
        rig.Play(Death);
    }

    void OnClipEvent(string state, string name)
    {
        if (standIn && state == Death && name == AnimationClip.EndEvent) GameObject.SetActive(false);
    }

    protected override void OnDisable() => standIn = false;
}
