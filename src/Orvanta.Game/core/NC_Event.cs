namespace Orvanta.Game;

/// <summary>One registration of the notification centre: a handler for a name, and the observer that owns it.</summary>
public sealed class NC_Event
{
    public NC_Event(NC_Msg _name, Action<Notification>? _event, object? _object)
    {
        name = _name;
        m_oEvent = _event;
        m_oObject = _object;
    }

    public NC_Msg name;
    public Action<Notification>? m_oEvent;
    public object? m_oObject;
}
