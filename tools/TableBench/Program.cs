using System.Diagnostics;
using System.Reflection;
using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;

namespace TableBench;

/// <summary>
/// Loads every design table from cold (file read and parse) and builds the language dictionary,
/// a few times each, and prints the best and the median time of each.
/// </summary>
public static class Program
{
    const int Runs = 7;

    public static int Main()
    {
        var tables = typeof(DataConfigSoldiers).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(DataConfigSoldiers).Namespace && t.Name.StartsWith("DataConfig", StringComparison.Ordinal) && !t.IsGenericType)
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .ToList();
        using (RuntimeScope.Begin()) Console.WriteLine($"content root: {Application.ContentRoot}");
        Console.WriteLine($"{"table",-28}{"rows",8}{"best ms",10}{"median ms",11}");
        double total = 0;
        foreach (var type in tables)
        {
            var instance = type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!;
            int rows = 0;
            var (best, median) = Measure(() =>
            {
                object table = instance.GetValue(null)!;
                rows = ((System.Collections.ICollection)type.GetProperty("dDataObj")!.GetValue(table)!).Count;
            });
            total += median;
            Console.WriteLine($"{type.Name["DataConfig".Length..],-28}{rows,8}{best,10:F3}{median,11:F3}");
        }
        Console.WriteLine($"{"all tables (sum of medians)",-36}{"",10}{total,11:F3}");
        var (lbest, lmedian) = Measure(() => _ = Language.Instance.GetString("Config516"));
        Console.WriteLine($"{"language dictionary",-36}{lbest,10:F3}{lmedian,11:F3}");
        return 0;
    }

    /// <summary>Runs the load from a cold start each time: no cached text, and a fresh scope, which holds no table instance.</summary>
    static (double Best, double Median) Measure(Action load)
    {
        var times = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            using var cold = RuntimeScope.Begin();
            Logger.MinimumLevel = LogLevel.Warning;
            var sw = Stopwatch.StartNew();
            load();
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return (times[0], times[times.Count / 2]);
    }
}
