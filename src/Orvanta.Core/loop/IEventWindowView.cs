namespace Orvanta.Core;

/// <summary>The event window flow: shows a fired event and keeps the ones waiting.</summary>
public interface IEventWindowView
{
    void ShowEvent(EventOneD e, bool isAdd, ShowEventC? c);

    void Reset();
}
