using System.Runtime.CompilerServices;
using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The game's one reset also puts the engine's class-wide state back (the engine cannot see Core).</summary>
internal static class ResetBridge
{
    [ModuleInitializer]
    internal static void Connect() => CoreServices.RegisterReset(EngineState.ResetAll);
}
