using System.Runtime.CompilerServices;
using Orvanta.Core;

// Each test owns its Core context (see OwnContexts), so test classes run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]

namespace Orvanta.Sim.Tests;

internal static class OwnContexts
{
    // Before any test: a test's flow gets a fresh context on its first read, and never the shared one.
#pragma warning disable CA2255 // a test assembly is no library: this is its start-up
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void TurnOn() => CoreContext.OwnByDefault = true;
}
