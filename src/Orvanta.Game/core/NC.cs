using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// The notification centre: handlers registered per name, called in registration order by a post.
/// The map is the lock for changes of the map, each list the lock for changes of that list,
/// always taken in that order.
/// </summary>
public sealed class NC
{
    private static NC? _instance;
    private static readonly object DefaultLock = new();

    private readonly Dictionary<NC_Msg, List<NC_Event>> m_dicEvent = new();

    /// <summary>Names never written to the notification log.</summary>
    public static readonly HashSet<NC_Msg> dicHidden =
    [
        NC_Msg.SpringPanelBegin,
        NC_Msg.SpringPanelFinish,
        NC_Msg.roleActionStart,
        NC_Msg.roleActionEnd,
        NC_Msg.PersonInfoFlush4OneLabel,
        NC_Msg.UISetPositon,
    ];

    static NC() => CoreServices.RegisterReset(() =>
    {
        lock (DefaultLock) _instance = null;
    });

    /// <summary>The default centre, made on first request.</summary>
    public static NC DC()
    {
        lock (DefaultLock) return _instance ??= new NC();
    }

    public void AddO(NC_Event _event)
    {
        ArgumentNullException.ThrowIfNull(_event);
        lock (m_dicEvent)
        {
            if (!m_dicEvent.TryGetValue(_event.name, out var list))
            {
                list = new List<NC_Event>();
                m_dicEvent[_event.name] = list;
            }

            lock (list) list.Add(_event);
        }
    }

    /// <summary>Removes, for every name, the first registration of <paramref name="observer"/>.</summary>
    public void RemoveO(object observer)
    {
        lock (m_dicEvent)
        {
            foreach (var (name, list) in m_dicEvent.ToArray())
            {
                var i = list.FindIndex(e => ReferenceEquals(e.m_oObject, observer));
                if (i >= 0) removeOne(list, i, name);
            }
        }
    }

    /// <summary>Removes the first registration of <paramref name="observer"/> for <paramref name="name"/>; the name must have registrations.</summary>
    public void RemoveO(object observer, NC_Msg name)
    {
        lock (m_dicEvent)
        {
            if (!m_dicEvent.TryGetValue(name, out var list))
                throw new InvalidOperationException($"No observer is registered for {name}.");
            var i = list.FindIndex(e => e.name == name && ReferenceEquals(e.m_oObject, observer));
            if (i >= 0) removeOne(list, i, name);
        }
    }

    public void removeOne(List<NC_Event> list_e, int i, NC_Msg name)
    {
        lock (list_e)
        {
            list_e.RemoveAt(i);
            if (list_e.Count == 0)
            {
                lock (m_dicEvent) m_dicEvent.Remove(name);
            }
        }
    }

    public void Post(NC_Msg aName, object? _from) => Post(aName, _from, null);

    public void Post(NC_Msg aName, object? _from, object? aData) => Post(new Notification(_from, aName, aData));

    /// <summary>Calls the handlers of the name on the posting thread; a failing handler ends the post with an error line.</summary>
    public void Post(Notification no)
    {
        List<NC_Event>? list;
        lock (m_dicEvent) m_dicEvent.TryGetValue(no.name, out list);
        if (list is null) return;
        if (KV.GI().bIsShowPostMsgLog && !dicHidden.Contains(no.name)) G_Fun.Print("Post " + no.name, "NC");
        for (var i = 0; i < list.Count; i++)
        {
            var handler = list[i].m_oEvent;
            if (handler is null) continue;
            try
            {
                handler(no);
            }
            catch (Exception e)
            {
                G_Fun.PrintError(no.name + " " + e.Message);
                return;
            }
        }
    }

    /// <summary>Registrations of a name (for tests and the log viewer).</summary>
    public int Count(NC_Msg name)
    {
        lock (m_dicEvent) return m_dicEvent.TryGetValue(name, out var list) ? list.Count : 0;
    }

    public void Clear()
    {
        lock (m_dicEvent) m_dicEvent.Clear();
    }
}
