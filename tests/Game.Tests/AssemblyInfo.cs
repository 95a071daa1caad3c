// Each test runs its engines in runtime scopes of its own, so test classes run side by side; the few that use
// something the whole process shares are kept in the ProcessWide collection, those with the real window in RealWindow.
[assembly: TestCollectionOrderer("Game.Tests.RealWindowFirst", "Game.Tests")]

namespace Game.Tests;

static class TestProcess
{
    // many scopes live here at once: each flow of work reads its own from the start, never a lone one by chance
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void ExpectSeveralScopes() => Engine.Runtime.RuntimeScope.ExpectSeveral();
}
