using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>Plays one life through the real day loop with the bot, until it ends.</summary>
public sealed class LifeRunner
{
    // A life that neither ends nor advances is stopped after this many idle ticks.
    private const int IdleLimit = 5;

    private readonly LifeBot _bot;
    private readonly int _speed;
    private readonly int _maxDays;
    private readonly CancellationToken _stop;

    public LifeRunner(LifeBot bot, int speed, int maxDays, CancellationToken stop = default)
    {
        _bot = bot;
        _speed = speed;
        _maxDays = maxDays;
        _stop = stop;
    }

    /// <summary>Run after every tick (the in-life achievement checks).</summary>
    public Action? EachTick { get; init; }

    public LifeRecord Play()
    {
        var loop = MaTime.GI();
        var slotDays = new Dictionary<string, int>(StringComparer.Ordinal);
        var pending = new string?[MP_Data.SlotCount];
        var pendingDay = -1;
        // A day's slots count once the date has moved past it, so a day cut short by the end of the life counts nothing.
        void Settle()
        {
            if (pendingDay < 0 || loop.getTimeSum() == pendingDay)
                return;
            foreach (var a in pending)
            {
                if (a != null)
                    slotDays[a] = slotDays.GetValueOrDefault(a) + 1;
            }
            pendingDay = -1;
        }
        void BeforeDay()
        {
            Settle();
            var pd = SaveData.GI()!.m_oPlayer;
            for (var s = 0; s < pending.Length; s++)
                pending[s] = pd.getA_K(s);
            pendingDay = loop.getTimeSum();
        }
        var highest = 0;
        var idle = 0;
        var stuck = false;
        while (true)
        {
            _stop.ThrowIfCancellationRequested();
            _bot.AnswerEvents();
            var sd = SaveData.GI()!;
            var pd = sd.m_oPlayer;
            highest = Math.Max(highest, (int)pd.getDicNum("境界", false, false));
            if (!loop.CheckTimeOrEnd() || loop.getTimeSum() > _maxDays)
                break;
            _bot.ManageActions();
            var before = loop.getTimeSum();
            loop.NextDays(_speed, null, BeforeDay);
            Settle();
            EachTick?.Invoke();
            if (loop.getTimeSum() == before && !HasPending())
            {
                if (++idle >= IdleLimit)
                {
                    stuck = true;
                    break;
                }
            }
            else
            {
                idle = 0;
            }
        }

        var player = SaveData.GI()!.m_oPlayer;
        var bestJob = player.getJobDicD().Count == 0 ? 0 : player.getMaxLV();
        return new LifeRecord(loop.getTimeSum(), (int)player.getDicNum("年龄", false, false), highest, bestJob,
            SaveData.GI()!.game_end, stuck)
        {
            SlotDays = slotDays.OrderBy(kv => kv.Key, StringComparer.Ordinal).ToDictionary(kv => kv.Key, kv => kv.Value),
            PointsEarned = Calculate.getCZ_AddScore(),
        };
    }

    private bool HasPending() => GIC.G<ClientFun>().EventWindow is HeadlessEventWindow { Pending.Count: > 0 };
}
