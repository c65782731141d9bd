namespace Orvanta.Core;

/// <summary>The event window flow: shows a fired event and keeps the ones waiting.</summary>
public interface IEventWindowView
{
    void ShowEvent(EventOneD e, bool isAdd, ShowEventC? c);

    void Reset();

    /// <summary>
    /// Whether the day-start save must be on disk before the event is shown (a player could quit and
    /// reload). Only a window that nobody sees, such as a headless runner's, may say no.
    /// </summary>
    bool WaitsForSave => true;
}
