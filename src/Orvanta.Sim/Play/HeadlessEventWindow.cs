using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>The event window of a headless run: shown events wait here until the bot answers them.</summary>
public sealed class HeadlessEventWindow : IEventWindowView
{
    public List<EventOneD> Pending { get; } = new();

    public void ShowEvent(EventOneD e, bool isAdd, ShowEventC? c)
    {
        if (isAdd)
            Pending.Add(e);
    }

    public void Reset() => Pending.Clear();

    // Nobody sees this window and the run never reloads mid-day, so it need not wait for the writer.
    public bool WaitsForSave => false;
}
