// The windowless tests share the game's class-wide state (GIM, CoreServices, the current windows), so
// they sit in collections that run one at a time. The window tests each start their own game process
// with its own data folder, so they run side by side, before those collections.
[assembly: CollectionBehavior(MaxParallelThreads = 6)]
