using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>Core's per-frame steps (requests that run across frames) run at the end of the engine's frames.</summary>
public sealed class SceneFrameRunner(SceneManager scenes) : IFrameRunner
{
    public void RunEachFrame(Func<bool> step) => scenes.RunEachFrame(step);
}
