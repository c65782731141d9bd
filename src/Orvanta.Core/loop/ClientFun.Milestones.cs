namespace Orvanta.Core;

public partial class ClientFun
{
    // Milestones written on the current log page; the next week's page shows them once more.
    private readonly List<string> _pageMilestones = new();

    /// <summary>An achievement worth keeping in view: a centre message and a log line that outlives the week's page.</summary>
    public void Milestone(string s)
    {
        ShowCenterText(s);
        Views.TextLog?.AddS(s);
        _pageMilestones.Add(s);
    }

    private void CarryMilestones(ITextLogView log, bool carry)
    {
        if (carry)
        {
            foreach (var s in _pageMilestones)
                log.AddS(s);
        }

        _pageMilestones.Clear();
    }
}
