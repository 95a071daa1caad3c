using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Engine.Runtime;

namespace Game.Tests.Core;

public class ScopedStateTests
{
    static readonly Type[] MutableKinds =
    {
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(LinkedList<>),
        typeof(SortedDictionary<,>), typeof(SortedList<,>), typeof(SortedSet<>), typeof(StringBuilder),
        typeof(ConcurrentDictionary<,>), typeof(ConcurrentQueue<>), typeof(ConcurrentBag<>), typeof(ConcurrentStack<>),
    };

    /// <summary>
    /// Every static that can change lives in the runtime scope: a field that is not read-only, or a read-only one
    /// holding a collection that can grow, is a fault unless marked process-wide with its reason. (Arrays are the
    /// constant tables and are not counted.)
    /// </summary>
    [Fact]
    public void No_mutable_static_lives_outside_the_runtime_scope()
    {
        var assemblies = new[] { typeof(EngineRuntime).Assembly, typeof(Engine.RaylibBackend.RaylibPlatform).Assembly, typeof(GameApp).Assembly };
        var found = new List<string>();
        foreach (var assembly in assemblies)
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || !Mutable(field) || Marked(type, field)) continue;
                found.Add($"{type.FullName}.{field.Name} ({field.FieldType.Name})");
            }
        }
        found.Sort(StringComparer.Ordinal);
        Assert.True(found.Count == 0, $"{found.Count} mutable statics outside the runtime scope:\n" + string.Join("\n", found));
    }

    public static TheoryData<string, Func<object?>> Faces => new()
    {
        { "Time.DeltaTime", () => Time.DeltaTime },
        { "Input.MousePosition", () => Input.MousePosition },
        { "Application.PersistentDataPath", () => Application.PersistentDataPath },
        { "UIManager.GetWindows", () => Engine.Framework.UIManager.GetWindows(Engine.Framework.UIType.Normal) },
        { "UserData.Instance", () => Game.Data.Profile.UserData.Instance },
        { "GameScene.Instance", () => Game.Battle.GameScene.Instance },
    };

    /// <summary>Outside every scope a face fails loudly, rather than quietly making a fresh instance somewhere.</summary>
    [Theory]
    [MemberData(nameof(Faces))]
    public void A_static_face_read_with_no_scope_current_fails_with_one_clear_message(string face, Func<object?> read)
    {
        Exception? thrown = null;
        // a thread that inherits no flow of work from the test runner's
        var thread = new Thread(() => thrown = Record.Exception(read));
        thread.UnsafeStart();
        thread.Join();
        Assert.True(thrown is InvalidOperationException { Message: var m } && m.StartsWith("No runtime scope is current", StringComparison.Ordinal),
            $"{face} outside any scope: {thrown?.GetType().Name}: {thrown?.Message}");
    }

    static bool Mutable(FieldInfo field)
    {
        if (!field.IsInitOnly) return true;
        var t = field.FieldType;
        if (t == typeof(StringBuilder)) return true;
        return t.IsGenericType && Array.IndexOf(MutableKinds, t.GetGenericTypeDefinition()) >= 0;
    }

    static bool Marked(Type type, FieldInfo field)
    {
        if (field.IsDefined(typeof(ProcessWideAttribute), false)) return true;
        // an auto-property's or an event's field carries the mark on its property or event
        var name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
        const BindingFlags all = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return type.GetProperty(name, all)?.IsDefined(typeof(ProcessWideAttribute), false) == true
            || type.GetEvent(name, all)?.IsDefined(typeof(ProcessWideAttribute), false) == true;
    }
}
