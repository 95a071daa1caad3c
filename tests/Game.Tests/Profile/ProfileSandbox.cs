using Engine.Runtime;
using Game.Data.Profile;
using Game.Tests.Records;

namespace Game.Tests.Profile;

/// <summary>
/// A fresh engine over an empty data folder with the shipped tables, a manual clock and a fixed seed, in a scope of
/// its own; the profile is built on first use of <see cref="User"/>. <see cref="Restart"/> drops the scope and
/// keeps the files, like quitting and starting the game again.
/// </summary>
public sealed class ProfileSandbox : IDisposable
{
    public ProfileSandbox(int seed = 7)
    {
        Clock = new ManualClock(new DateTime(2026, 3, 1, 4, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        Records = new RecordSandbox(Clock);
        Seed = seed;
        Start();
    }

    public ManualClock Clock { get; }
    public RecordSandbox Records { get; }
    public int Seed { get; }

    public UserData User => UserData.Instance;

    public void Restart()
    {
        Records.Restart();
        Start();
    }

    void Start()
    {
        Records.StartEngine();
        GameRandom.Seed(Seed);
    }

    public void Dispose() => Records.Dispose();
}
