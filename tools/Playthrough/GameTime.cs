using Engine.Runtime;

namespace Playthrough;

/// <summary>The game's clock moved by the frames played, from a fixed day, so a seeded run plays the same days again.</summary>
public sealed class GameTime
{
    public readonly ManualClock Clock = new(new DateTime(2027, 1, 4, 8, 0, 0, DateTimeKind.Utc));

    public double Seconds { get; private set; }

    public void Advance(float seconds)
    {
        Seconds += seconds;
        Clock.Advance(TimeSpan.FromSeconds(seconds));
    }
}
