using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Animation.Particles;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Core.Tutorial;
using Game.Data.Tasks;

namespace Game;

/// <summary>
/// The runtime's generic code that start-up reaches in shapes the ahead-of-time image does not hold (a sort keyed by
/// numbers, a query from records to numbers and back, the default comparers of small value types), and the few
/// methods of ours whose vector code is compiled for the machine it runs on: run or compiled once on a background
/// thread, on throwaway values, so the main thread finds them ready. Nothing of the game is touched.
/// </summary>
internal static class SharedCodeWarmup
{
    public static void Run()
    {
        // past the size at which a sort only swaps, so its partition and insertion steps are compiled too
        var keys = Enumerable.Range(0, 40).Select(static i => (uint)((i * 7919) % 40)).ToArray();
        var names = Array.ConvertAll(keys, static k => k.ToString());
        Array.Sort((uint[])keys.Clone(), names);
        new List<uint>(keys).Sort();
        _ = names.OrderBy(static n => n.Length).ThenBy(static n => n.Length).ToList();
        _ = names.OrderBy(static n => (TaskType)n.Length).ToList();
        _ = names.Select(static n => new List<int> { n.Length }).SelectMany(static l => l).Select(static i => i.ToString()).ToList();
        _ = names.SelectMany(static n => new[] { n.Length }).Count();
        _ = Enumerable.Range(0, 3).Select(static i => i.ToString()).ToArray();
        _ = new[] { 1, 2 }.Max();
        // made, not only compared: a comparison the compiler sees through never makes the comparer
        object[] comparers =
        {
            EqualityComparer<TextAnchor>.Default, EqualityComparer<HorizontalWrapMode>.Default, EqualityComparer<VerticalWrapMode>.Default,
            EqualityComparer<GuideSet>.Default, EqualityComparer<float>.Default, EqualityComparer<bool>.Default,
            EqualityComparer<Vector3>.Default, EqualityComparer<(Vector3, Vector3)>.Default,
        };
        GC.KeepAlive(comparers);
        // compiled whole, not folded into a caller here
        var spans = typeof(object).Assembly.GetType("System.SpanHelpers")?.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
        foreach (var fill in spans ?? Array.Empty<MethodInfo>())
            if (fill.Name == "Fill" && fill.IsGenericMethodDefinition && fill.GetParameters().Length == 3)
            {
                Prepare(fill.MakeGenericMethod(typeof(float)));
                Prepare(fill.MakeGenericMethod(typeof(uint)));
            }
        foreach (var transform in typeof(Vector4).GetMethods().Where(static m => m.Name == nameof(Vector4.Transform))) Prepare(transform);
        Prepare(typeof(Vector3).GetMethod(nameof(Vector3.Transform), new[] { typeof(Vector3), typeof(Quaternion) }));
        Prepare(typeof(float).GetMethod(nameof(float.MultiplyAddEstimate)));
        Prepare(typeof(double).GetMethod(nameof(double.MultiplyAddEstimate)));
        Prepare(typeof(Transform).GetProperty(nameof(Transform.Right))?.GetMethod);
        Prepare(typeof(Transform).GetProperty(nameof(Transform.Forward))?.GetMethod);
        Prepare(typeof(TeamContenter).GetMethod(nameof(TeamContenter.ReSortList)));
        Prepare(typeof(ParticleSystem).GetMethod("Advance", BindingFlags.Instance | BindingFlags.NonPublic));
    }

    static void Prepare(MethodInfo? method)
    {
        if (method != null) RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
