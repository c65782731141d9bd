// The game's registries and singletons are class-wide (GIM, CoreServices, the current windows),
// so the tests of this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
