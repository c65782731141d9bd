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
        if (listCenterS.Count > 0) StartCenter(listCenterS[0]);
    }
}
