// The windowless tests share the game's class-wide state (GIM, CoreServices, the current windows), so
// every test class sits in the assembly's one collection unless it names another, and those run one at
// a time. A window test class starts its own game processes on their own data folders: it names its
// own collection and so runs beside the others.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, MaxParallelThreads = 6)]
