/*
 * Pins the shape of GameNotifyCenter: how many public events it has and which classes outside it
 * call its Post methods. The test opens the assembly with Mono.Cecil and walks the instructions of
 * each method body, so a poster is found by the call it compiles to, not by source text. Outermost
 * folds nested types into the class that holds them, both to leave out the hub's own code and to
 * name the poster.
 */
using Game.Core.Events;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Game.Tests.Architecture;

// ports carry the calls between layers: none of them may become a new event or a new poster on the hub
public sealed class EventHubTests
{
    [Fact]
    public void The_hub_keeps_its_seven_events_and_its_posters()
    {
        Assert.Equal(7, typeof(GameNotifyCenter).GetEvents().Length);

        var module = ModuleDefinition.ReadModule(typeof(GameNotifyCenter).Assembly.Location);
        // The set is sorted by ordinal, and a class that posts the same notification from several
        // methods makes one entry, so only a new pair of class and method changes the result.
        var posts = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in module.GetTypes().Where(t => Outermost(t).FullName != typeof(GameNotifyCenter).FullName))
            foreach (var method in type.Methods.Where(m => m.HasBody))
                foreach (var ins in method.Body.Instructions)
                    if (ins.OpCode.FlowControl == FlowControl.Call && ins.Operand is MethodReference call
                        && call.DeclaringType.FullName == typeof(GameNotifyCenter).FullName && call.Name.StartsWith("Post", StringComparison.Ordinal))
                        posts.Add($"{Outermost(type).Name}: {call.Name}");

        // The comparison follows the order of the sorted set, so a new entry has to go in its
        // ordinal place: "GameController" before "GameResultWindow".
        Assert.Equal(new[]
        {
            "CounterStore: PostAdShowNotification",
            "CurrencyStore: PostResourceNotification",
            "GameController: PostGameStateNotification",
            "GameResultWindow: PostGameStateNotification",
            "GameScene: PostSoldierNotification",
            "HeroDataManager: PostSoldierNotification",
            "SceneStateController: PostGameEndNotification",
            "SoldierDataManager: PostSoldierNotification",
            "SoldierObj: PostGameFightNotification",
            "UserData: PostGameArenaNotification",
        }, posts);
    }

    /// <summary>
    /// Lambdas and iterators compile into nested types; without this climb, a post inside one would
    /// be listed under a generated name.
    /// </summary>
    static TypeDefinition Outermost(TypeDefinition t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }
}
