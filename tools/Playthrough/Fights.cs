using System.Diagnostics;
using Game.Data.Profile;
using Game.Shell;

namespace Playthrough;

/// <summary>Each fight as the player meets it: from its start to the hub again, won when the level moved on, with its frame times.</summary>
public sealed class Fights
{
    readonly Stopwatch wall = new();
    int startLevel;
    double sum, slowest;
    int frames;

    public int Won { get; private set; }
    public int Lost { get; private set; }
    public bool InFight { get; private set; }

    /// <summary>The fights finished since the last block was taken: wall seconds, mean and slowest frame in ms.</summary>
    public readonly List<(int Level, bool Won, double Seconds, double MeanMs, double SlowestMs)> Block = new();

    public void Frame(double ms)
    {
        bool now = GameEntry.Instance is { InFight: true };
        if (now && !InFight)
        {
            InFight = true;
            startLevel = UserData.Instance.GetGameLevel();
            sum = slowest = 0;
            frames = 0;
            wall.Restart();
            return;
        }
        if (!now && InFight)
        {
            InFight = false;
            bool won = UserData.Instance.GetGameLevel() > startLevel;
            if (won) Won++; else Lost++;
            Block.Add((startLevel, won, wall.Elapsed.TotalSeconds, frames > 0 ? sum / frames : 0, slowest));
            return;
        }
        if (!InFight) return;
        sum += ms;
        frames++;
        if (ms > slowest) slowest = ms;
    }
}
