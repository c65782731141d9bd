using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// The achievements checked while a life runs, judged after every tick against the facts of that
/// moment: one set of facts refilled each time, and only the achievements not met yet.
/// </summary>
public sealed class InLifeWatch
{
    private readonly LifeFacts _facts = new();
    private readonly List<AchievementOneD> _left;

    public InLifeWatch() =>
        _left = GIC.G<AchievementData>().Records().Where(a => a.in_life).ToList();

    /// <summary>The in-life achievements the life has met at some moment.</summary>
    public HashSet<string> Met { get; } = new(StringComparer.Ordinal);

    /// <summary>Adds to <see cref="Met"/> the achievements the running life meets now.</summary>
    public void Check(SaveData sd)
    {
        if (_left.Count == 0)
            return;
        _facts.Refill(sd, ArchiveFacts.Empty, ended: false);
        for (var i = 0; i < _left.Count; i++)
        {
            if (Met.Contains(_left[i].name) || _left[i].Holds(_facts))
            {
                Met.Add(_left[i].name);
                _left.RemoveAt(i--);
            }
        }
    }
}
