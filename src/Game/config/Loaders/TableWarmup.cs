using System.Reflection;
using System.Runtime.CompilerServices;
using Game.Config.Tables;

namespace Game.Config.Loaders;

/// <summary>
/// Compiles the design tables' code ahead of their first use, on a thread of its own while the window opens. Each
/// table has its own key and column enumerations, so its maps and loader are machine code of their own that the
/// ahead-of-time build cannot hold: compiled on first use, that took a few milliseconds per table on the main thread
/// during start-up. The tables start-up reads are also read and parsed here, for their first use to take; the
/// warm-up touches no other state of the game.
/// </summary>
public static class TableWarmup
{
    const int Threads = 3;

    // the tables start-up reads, in the order it first reads them: these are compiled and read first
    static readonly Type[] startupOrder =
    {
        typeof(DataConfigAdvancedLv), typeof(DataConfigSoldiers), typeof(DataConfigAdvancedLvHero), typeof(DataConfigHeros),
        typeof(DataConfigGameLevelReward), typeof(DataConfigLanguage), typeof(DataConfigArenaSetting), typeof(DataConfigPlayerName),
        typeof(DataConfigArenaLevel), typeof(DataConfigArenaAI), typeof(DataConfigTask), typeof(DataConfigTanSuoReward),
        typeof(DataConfigRepayReward), typeof(DataConfigGoldWeight), typeof(DataConfigArenaSeasonReward), typeof(DataConfigLevelExp),
        typeof(DataConfigFormation), typeof(DataConfigNewGameLevel),
    };

    /// <summary>
    /// Starts the warm-up in the background; the game does not wait for it. Its threads run in the caller's runtime
    /// scope (a thread takes the flow that started it), where the tables' first use finds what was read ahead.
    /// </summary>
    public static void Start()
    {
        int next = -1;
        for (int i = 0; i < Threads; i++)
        {
            bool first = i == 0;
            new Thread(() =>
            {
                for (int k = Interlocked.Increment(ref next); k < startupOrder.Length; k = Interlocked.Increment(ref next)) Warm(startupOrder[k], true);
                // the tables start-up does not read: their list costs a look at every type, which is no work for the main thread
                if (!first) return;
                foreach (var t in typeof(TableWarmup).Assembly.GetTypes())
                    if (!t.IsAbstract && LoaderOf(t) != null && Array.IndexOf(startupOrder, t) < 0) Warm(t, false);
            }) { IsBackground = true, Name = "table warm-up" }.Start();
        }
    }

    static void Warm(Type table, bool readAhead)
    {
        try
        {
            var loader = LoaderOf(table)!;
            var args = loader.GetGenericArguments();
            var handles = Array.ConvertAll(args, a => a.TypeHandle);
            const BindingFlags declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var method in loader.GetMethods(declared))
                if (!method.IsAbstract && !method.IsGenericMethodDefinition) RuntimeHelpers.PrepareMethod(method.MethodHandle, handles);
            // compiled, not run: the table's static set-up still runs on the main thread at first use
            if (loader.TypeInitializer is { } setUp) RuntimeHelpers.PrepareMethod(setUp.MethodHandle, handles);
            typeof(TableWarmup).GetMethod(nameof(Exercise), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(args[1], args[2]).Invoke(null, null);
            if (readAhead) loader.GetMethod("ReadAhead", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // a warm-up that fails costs only the time it would have saved
            Engine.Runtime.Logger.Debug($"table warm-up of {table.Name} stopped: {e.Message}");
        }
    }

    /// <summary>The table loader a design table derives from; null for any other type.</summary>
    internal static Type? LoaderOf(Type type)
    {
        for (var t = type.BaseType; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(DataConfig<,,>)) return t;
        return null;
    }

    // what loading and reading a table does with its maps, on throwaway ones
    static void Exercise<TKey, TType>() where TKey : struct, Enum where TType : struct, Enum
    {
        int columns = Enum.GetValues<TType>().Length;
        var rows = new Dictionary<TKey, Dictionary<TType, string>>(1);
        TableParser.Fill("warm-up", "\n\n" + new string(',', Math.Max(0, columns - 1)), 1, columns, rows,
            static v => Unsafe.As<int, TKey>(ref v), static v => Unsafe.As<int, TType>(ref v));
        var key = default(TKey);
        if (rows.TryGetValue(key, out var row) && rows.ContainsKey(key) && row.TryGetValue(default, out _))
            _ = rows[key][default];
    }
}
