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

    /// <summary>Messages started this frame: their lane is chosen once the windows of the frame stand.</summary>
    private readonly List<int> _lanePending = new();

    protected override void Update()
    {
        PlaceAgainIfChanged();
        PlacePending();
        if (_centerDue) TryStartNext();
    }

    /// <summary>
    /// A message may start while the window it talks about is still being built (the list's first-row
    /// hint); in the next frame it moves to a lane that covers none of that window's buttons.
    /// </summary>
    private void PlacePending()
    {
        if (_lanePending.Count == 0) return;
        foreach (var num in _lanePending)
        {
            if (!m_oCloneCenterL.TryGetValue(num, out var go) || go.IsDestroyed || go.GetComponent<Widget>() is not { } w) continue;
            go.GetComponent<FitToLabel>()?.Fit();
            var start = CenterLaneStart(w.Size);
            if (start == CenterStart) continue;
            go.LocalPosition = start;
            TweenPosition.Begin(go, 2.0f, start + (CenterEnd - CenterStart));
        }

        _lanePending.Clear();
    }

    private void StartCenter(string s) => StartCenter(s, CenterStart);

    private void StartCenter(string s, Vector2 start)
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
        go.LocalPosition = start;
        go.LocalScale = Vector2.One;
        var num = showCenterNum++;
        m_oCloneCenterL[num] = go;
        if (start == CenterStart) _lanePending.Add(num);
        listTweenA[num] = new List<Action>
        {
            () => TweenAlpha.Begin(go, 1.0f, 1f).OnFinished = () => NextStep(num),
            () => TweenAlpha.Begin(go, 0.5f, 0f).OnFinished = () => NextStep(num),
        };
        TweenAlpha.Begin(go, 0.5f, 1f).OnFinished = () => NextStep(num);
        TweenPosition.Begin(go, 2.0f, start + (CenterEnd - CenterStart));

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

        var start = CenterStart;
        if (m_oCenterL is not null)
        {
            var size = NextSize(listCenterS[0]);
            start = CenterLaneStart(size);
            if (StartTaken(start.Y, size.Y / 2)) return;
        }

        _centerDue = false;
        StartCenter(listCenterS[0], start);
    }

    /// <summary>Whether a live message still lies within reach of a message of half height <paramref name="half"/> starting at <paramref name="y"/>.</summary>
    private bool StartTaken(float y, float half)
    {
        foreach (var go in m_oCloneCenterL.Values)
        {
            if (go.IsDestroyed || go.GetComponent<Widget>() is not { } w) continue;
            go.GetComponent<FitToLabel>()?.Fit();
            if (Math.Abs(go.LocalPosition.Y - y) < w.Size.Y / 2 + half + CenterGap) return true;
        }

        return false;
    }

    private readonly Dictionary<string, Vector2> _sizes = new();

    /// <summary>The size a message of <paramref name="s"/> takes, measured on a copy of the template.</summary>
    private Vector2 NextSize(string s)
    {
        if (_sizes.TryGetValue(s, out var size)) return size;
        var go = m_oCenterL!();
        if (go.Find("Label")?.GetComponent<Label>() is { } label) label.Text = s;
        go.GetComponent<FitToLabel>()?.Fit();
        size = go.GetComponent<Widget>()?.Size ?? Vector2.Zero;
        go.Destroy();
        if (_sizes.Count > 64) _sizes.Clear();
        _sizes[s] = size;
        return size;
    }
}
