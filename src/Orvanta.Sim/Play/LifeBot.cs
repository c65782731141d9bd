using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// Plays one life's choices through the game's own calls: answers the waiting events and keeps the
/// two action slots filled, each as its persona decides.
/// </summary>
public sealed class LifeBot
{
    private readonly HeadlessEventWindow _window;
    private readonly IBotPersona _persona;

    public LifeBot(HeadlessEventWindow window, IBotPersona persona)
    {
        _window = window;
        _persona = persona;
    }

    public int EventsAnswered { get; private set; }

    public HashSet<string> EventsSeen { get; } = new();

    /// <summary>How often each event came up in this life.</summary>
    public Dictionary<string, int> TimesMet { get; } = new(StringComparer.Ordinal);

    /// <summary>The age at which each event of <see cref="EventsSeen"/> came up for the first time, in the order they came.</summary>
    public List<int> FirstMetAges { get; } = new();

    /// <summary>Raised with each event and the option chosen for it, just before the option is applied.</summary>
    public event Action<EventOneD, string>? Answered;

    private static MP_Data Player => SaveData.GI()!.m_oPlayer;

    /// <summary>Answers the waiting events, newest first, as the event window does.</summary>
    public void AnswerEvents()
    {
        var guard = 0;
        while (_window.Pending.Count > 0 && guard++ < 64)
        {
            var e = _window.Pending[^1];
            _window.Pending.RemoveAt(_window.Pending.Count - 1);
            if (EventsSeen.Add(e.name))
                FirstMetAges.Add((int)Player.getDicNum("年龄", false, false));
            TimesMet[e.name] = TimesMet.GetValueOrDefault(e.name) + 1;
            if (Answer(e))
                EventsAnswered++;
        }
        _window.Pending.Clear();
    }

    private bool Answer(EventOneD e)
    {
        var pd = Player;
        var client = GIC.G<ClientFun>();
        foreach (var option in _persona.RankOptions(e, pd))
        {
            var pass = new EventPassD();
            var r = e.getFixD4Name(option, true, pd, -1, pass);
            if (r == null)
                continue;
            var result = r.getResult(true, false, e.getLV(pd));
            // Judged first (nothing applied) so that only an option that will be taken is announced.
            if (Answered != null)
            {
                if (result.DoAction(pd, false, false, e.name, null, null)?.check_unPass_cost != null)
                    continue;
                Answered(e, option);
            }
            client.CheckActionPre(e.name, "事件");
            var applied = result.DoAction(pd, true, true, e.name, null, null);
            if (applied?.check_unPass_cost != null)
            {
                client.ResetAction();
                continue;
            }
            EventAnswer.Close(e, option, pass);
            return true;
        }
        return false;
    }

    /// <summary>Fills and improves the two slots.</summary>
    public void ManageActions() => _persona.ManageActions(Player);
}
