// The checker runs the game's start-up, which keeps class-wide state: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
