namespace Orvanta.Core;

/// <summary>Something that calls a step once per frame on the main thread until the step says it is done.</summary>
public interface IFrameRunner
{
    void RunEachFrame(Func<bool> step);
}
