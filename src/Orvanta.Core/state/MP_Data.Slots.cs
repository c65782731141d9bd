using System.Globalization;

namespace Orvanta.Core;

public partial class MP_Data
{
    /// <summary>
    /// Puts an action into a slot. Gives nothing when it started or nothing was done, or the
    /// reason text why it cannot start. An action of the same job type leaves its slot first,
    /// and the action keeps its own progress when it was that action.
    /// </summary>
    public string? StartA(string n, int idx, bool isFlush)
    {
        if (idx < 0 || idx >= SlotCount)
        {
            return null;
        }

        var can = Calculate.CheckCanDoS(this, n, isFlush, true, false);
        if (!can.isCanDo())
        {
            return can.can_s;
        }

        var carry = Check4SameJobType(n);
        if (getA_Idx(n) != -1)
        {
            return null;
        }

        Slots[idx] = new MP_A_Progress(n, carry);
        G_Fun.Print(string.Format(CultureInfo.InvariantCulture, "StartA {0} {1} {2}", n, idx, carry), "Auto", G_Fun.ColYellow);
        return null;
    }

    /// <summary>Empties the first slot holding the action and gives its index, or −1.</summary>
    public int RemoveA(string n)
    {
        var idx = getA_Idx(n);
        if (idx == -1)
        {
            return -1;
        }

        Slots[idx] = null;
        Client.RemoveAction(n);
        return idx;
    }

    public void SetJobProgress(string k, int num)
    {
        var idx = getA_Idx(k);
        if (idx != -1)
        {
            Slots[idx]!.nowProgress = num;
        }
    }

    /// <summary>
    /// Copies of the slots in slot order. Without <paramref name="allow_num"/> the empty slots are
    /// skipped; with it they stay as null entries so that positions equal slot indexes
    /// (<see cref="SlotCopies"/> gives the same with an honest element type).
    /// </summary>
    public List<MP_A_Progress> getListProgress(bool allow_num)
    {
        var list = new List<MP_A_Progress>(SlotCount);
        foreach (var p in Slots)
        {
            if (p is not null)
            {
                list.Add(p.Copy());
            }
            else if (allow_num)
            {
                list.Add(null!);
            }
        }

        return list;
    }

    /// <summary>How many slots hold an action; the day loop asks every day.</summary>
    internal int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var p in Slots)
            {
                if (p is not null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>The names of the running actions in slot order, into a list the caller keeps.</summary>
    internal void RunningNames(List<string> into)
    {
        into.Clear();
        foreach (var p in Slots)
        {
            if (p is not null)
            {
                into.Add(p.n);
            }
        }
    }

    /// <summary>Copies of both slots by index; an empty slot is null.</summary>
    public List<MP_A_Progress?> SlotCopies() => [.. Slots.Select(p => p?.Copy())];

    /// <summary>The action in a slot, or nothing when it is empty or out of range.</summary>
    public string? getA_K(int idx) => idx >= 0 && idx < Slots.Count ? Slots[idx]?.n : null;

    public int getA_Idx(string s)
    {
        for (var i = 0; i < Slots.Count; i++)
        {
            if (Slots[i]?.n == s)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Frees the first slot whose action has the job type of <paramref name="n"/>; gives that
    /// slot's progress when it held <paramref name="n"/> itself, otherwise 0.
    /// </summary>
    public int Check4SameJobType(string n)
    {
        var jobs = JobTypeData.GI();
        var type = jobs.getD4Name(n)?.getTypeN() ?? n;
        for (var i = 0; i < Slots.Count; i++)
        {
            var p = Slots[i];
            if (p is null || (jobs.getD4Name(p.n)?.getTypeN() ?? p.n) != type)
            {
                continue;
            }

            var carry = p.n == n ? p.nowProgress : 0;
            RemoveA(p.n);
            return carry;
        }

        return 0;
    }
}
