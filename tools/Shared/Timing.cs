using System.Diagnostics;

namespace Legions.Tools;

/// <summary>Times an action over many rounds after a warm-up and prints its median and 95th percentile.</summary>
public static class Timing
{
    public static void Report(string what, Action action, int rounds)
    {
        for (int i = 0; i < rounds / 10; i++) action();
        var times = new double[rounds];
        var watch = new Stopwatch();
        for (int i = 0; i < rounds; i++)
        {
            watch.Restart();
            action();
            times[i] = watch.Elapsed.TotalMicroseconds;
        }
        Array.Sort(times);
        Console.WriteLine($"{what,-48} median {times[rounds / 2],8:F1} us   p95 {times[rounds * 95 / 100],8:F1} us");
    }
}
