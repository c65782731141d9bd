using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

public sealed partial class UIManage
{
    /// <summary>Seconds between the starts of two messages, per line of the earlier one.</summary>
    public const float SecondsPerLine = 0.5f;

    public static readonly Vector2 CenterStart = new(0, 80);
    public static readonly Vector2 CenterEnd = new(0, -80);

    /// <summary>Air between a message that starts and the one sliding down below it.</summary>
    public const float CenterGap = 8f;

    /// <summary>The next message's time has come; it starts as soon as it overlaps no live message.</summary>
    private bool _centerDue;

    /// <summary>Queue of messages; the head is the one being shown.</summary>
    public readonly List<string> listCenterS = new();

    /// <summary>Animation steps still to run, per live message.</summary>
    public readonly Dictionary<int, List<Action>> listTweenA = new();

    /// <summary>Live message objects by number.</summary>
    public readonly Dictionary<int, Node> m_oCloneCenterL = new();

    public int showCenterNum;

    void ICenterTextView.ShowCenterText(string s) => ShowCenterText(s);

    /// <summary>Queues a centre message; it starts at once when nothing else is waiting.</summary>
    public void ShowCenterText(string s, bool isCheckLine = true)
    {
        ReportTrail.DoEvent("Msg_Show", s, ReportTrail.Entry("Msg_Show", s));
        listCenterS.Add(s);
        G_Fun.Print(s, "CenterText");
        if (listCenterS.Count == 1) StartCenter(s);
    }

    protected override void Update()
    {
        if (_centerDue) TryStartNext();
    }

    private void StartCenter(string s)
    {
        if (m_oCenterL is null || m_oParent is null || m_oParent.IsDestroyed)
        {
            // Nothing to show it with: let the queue move on all the same.
            Invoke(SecondsPerLine, NextCenter);
            return;
        }

        var go = m_oCenterL();
        var label = go.Find("Label")?.GetComponent<Label>();
        if (label is not null)
        {
            label.Color = Color.White;
            label.Alpha = 1f;
            label.Text = s;
        }

        if (go.GetComponent<Widget>() is { } root) root.Alpha = 0f;
        go.SetParent(m_oParent);
        go.LocalPosition = CenterStart;
        go.LocalScale = Vector2.One;
        var num = showCenterNum++;
        m_oCloneCenterL[num] = go;
        listTweenA[num] = new List<Action>
        {
            () => TweenAlpha.Begin(go, 1.0f, 1f).OnFinished = () => NextStep(num),
            () => TweenAlpha.Begin(go, 0.5f, 0f).OnFinished = () => NextStep(num),
        };
        TweenAlpha.Begin(go, 0.5f, 1f).OnFinished = () => NextStep(num);
        TweenPosition.Begin(go, 2.0f, CenterEnd);

        // The label's line count stands for "height / font size": half a second per line.
        var lines = Math.Max(1, label?.LineCount ?? 1);
        Invoke(SecondsPerLine * lines, NextCenter);
    }

    private void NextStep(int num)
    {
        if (!listTweenA.TryGetValue(num, out var steps)) return;
        if (steps.Count > 0)
        {
            var step = steps[0];
            steps.RemoveAt(0);
            step();
            return;
        }

        listTweenA.Remove(num);
        if (m_oCloneCenterL.Remove(num, out var go)) go.Destroy();
    }

    private void NextCenter()
    {
        if (listCenterS.Count > 0) listCenterS.RemoveAt(0);
        _centerDue = listCenterS.Count > 0;
        TryStartNext();
    }

    /// <summary>
    /// Starts the waiting message once the messages still sliding down have left room for it at the
    /// start point, so two never overlap (the earlier spacing of half a second per line let a new
    /// message appear on top of the one before).
    /// </summary>
    private void TryStartNext()
    {
        if (!_centerDue) return;
        if (listCenterS.Count == 0)
        {
            _centerDue = false;
            return;
        }

        if (m_oCenterL is not null && LowestLiveTop() is { } top && top > CenterStart.Y - NextHalfHeight(listCenterS[0]) - CenterGap) return;
        _centerDue = false;
        StartCenter(listCenterS[0]);
    }

    /// <summary>The top edge of the lowest-reaching live message's box, in the windows' units, or null.</summary>
    private float? LowestLiveTop()
    {
        float? top = null;
        foreach (var go in m_oCloneCenterL.Values)
        {
            if (go.IsDestroyed || go.GetComponent<Widget>() is not { } w) continue;
            go.GetComponent<FitToLabel>()?.Fit();
            var t = go.LocalPosition.Y + w.Size.Y / 2;
            top = top is { } old ? Math.Max(old, t) : t;
        }

        return top;
    }

    private readonly Dictionary<string, float> _halfHeights = new();

    /// <summary>Half the height a message of <paramref name="s"/> takes, measured on a copy of the template.</summary>
    private float NextHalfHeight(string s)
    {
        if (_halfHeights.TryGetValue(s, out var h)) return h;
        var go = m_oCenterL!();
        if (go.Find("Label")?.GetComponent<Label>() is { } label) label.Text = s;
        go.GetComponent<FitToLabel>()?.Fit();
        h = (go.GetComponent<Widget>()?.Size.Y ?? 0) / 2;
        go.Destroy();
        if (_halfHeights.Count > 64) _halfHeights.Clear();
        _halfHeights[s] = h;
        return h;
    }
}
