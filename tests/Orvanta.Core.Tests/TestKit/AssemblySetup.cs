// Core keeps class-wide state (registries, singletons, services), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
