// The engine and the game keep process-wide state (singletons, scenes, caches): run tests one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
