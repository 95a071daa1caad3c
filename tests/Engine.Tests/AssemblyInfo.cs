// Each test runs its engines in runtime scopes of its own, so test classes run side by side.

namespace Engine.Tests;

static class TestProcess
{
    // many scopes live here at once: each flow of work reads its own from the start, never a lone one by chance
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void ExpectSeveralScopes() => Engine.Runtime.RuntimeScope.ExpectSeveral();
}
