using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>
/// A unit model's animation controller: the six triggers switch the state a pose is played from, at a speed.
/// The poses themselves are procedural (<see cref="UnitPose"/>), driven by <see cref="State"/> and <see cref="StateTime"/>.
/// </summary>
public sealed class UnitAnimator : Behaviour
{
    public static readonly string[] Triggers = { "idle", "run", "attack", "death", "Skill1", "Skill2" };

    public string State { get; private set; } = "idle";

    /// <summary>Seconds the current state has played, scaled by <see cref="Speed"/>.</summary>
    public float StateTime { get; private set; }

    public float Speed { get; set; } = 1f;

    /// <summary>How many triggers have fired; a repeated trigger still counts.</summary>
    public int TriggerCount { get; private set; }

    /// <summary>Fires one of the six triggers; any other name is ignored.</summary>
    public void SetTrigger(string trigger)
    {
        for (int i = 0; i < Triggers.Length; i++)
        {
            if (!ReferenceEquals(Triggers[i], trigger) && Triggers[i] != trigger) continue;
            State = Triggers[i];
            StateTime = 0f;
            TriggerCount++;
            return;
        }
    }

    protected override void Update() => StateTime += Time.DeltaTime * Speed;
}
