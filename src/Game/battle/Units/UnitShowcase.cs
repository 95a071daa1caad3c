using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>A model shown in a window: it stands idle and strikes its attack now and then.</summary>
public sealed class UnitShowcase : Behaviour
{
    const float FirstAttack = 1.2f, Between = 4f;

    UnitAnimator? animator;
    float wait = FirstAttack, attackLeft;

    /// <summary>Shows a model this way; a model without an animation controller just stands.</summary>
    public static void Attach(GameObject model)
    {
        if (model.GetComponent<UnitAnimator>() != null) model.AddComponent<UnitShowcase>();
    }

    protected override void Awake() => animator = GameObject.GetComponent<UnitAnimator>();

    protected override void Update()
    {
        if (animator == null) return;
        if (attackLeft > 0f)
        {
            attackLeft -= Time.DeltaTime;
            if (attackLeft <= 0f) animator.SetTrigger(UnitAnimator.Idle);
            return;
        }
        wait -= Time.DeltaTime;
        if (wait > 0f) return;
        wait = Between;
        animator.SetTrigger(UnitAnimator.Attack);
        attackLeft = animator.Rig?.Set?.Find(UnitAnimator.Attack)?.Length ?? 0.8f;
    }
}
