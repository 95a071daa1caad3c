namespace RandomTaps;

/// <summary>Something the run found wrong, with what it takes to replay it.</summary>
public sealed record Fault(string Start, int Seed, int Event, string What)
{
    public override string ToString() =>
        $"fault ({Start}, seed {Seed}, event {Event}): {What}\n    replay: --start {Start} --replay {Seed} --event {Event}";
}
