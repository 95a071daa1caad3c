using Engine.Runtime;
using Game.Core.Art;

namespace Game.Battle.Units;

/// <summary>The floating sign over a hero that shows the picture of the skill it casts.</summary>
public sealed class SkillNameSign : Behaviour
{
    public Material? material;

    /// <summary>Seconds since the sign last appeared; it shows for <see cref="ShowTime"/>.</summary>
    public float Age { get; private set; }

    public const float ShowTime = 1.5f;

    protected override void OnEnable() => Age = 0f;

    protected override void Update()
    {
        Age += Time.DeltaTime;
        if (Age >= ShowTime) GameObject.SetActive(false);
    }
}
