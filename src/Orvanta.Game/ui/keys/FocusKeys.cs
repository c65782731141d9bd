using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The keyboard's focus ring over the window on top (or the main screen when none is open): Tab and
/// Shift+Tab, or the arrows, move it between buttons and rows; Enter presses the focused one, while
/// Space always keeps its own meaning (start or pause the life, <see cref="GameKeys"/>); Esc first
/// clears the ring, and only the next Esc goes back. Page Up and Page Down scroll the log or the
/// list; F1 opens the key help and F2 the comfort settings. The ring shows from the first move key
/// on and hides on a mouse press; while hidden, Enter keeps its plain meaning.
/// </summary>
public sealed class FocusKeys : Component
{
    /// <summary>Wheel notches one Page Up or Page Down scrolls the log by.</summary>
    public const float LogPageNotches = 4f;

    public Node? Windows;
    public Node? m_oMainUI;

    public FocusRing Ring { get; } = new();

    /// <summary>The ring is drawn and Enter presses the focused stop.</summary>
    public bool Shown { get; set; }

    /// <summary>The focused stop while the ring is shown, else null; none while the screen takes no input (an advertisement's break).</summary>
    public Node? Focused => Shown && !GuideUp && Scene?.Input is not { Enabled: false } ? Ring.Current : null;

    private static bool GuideUp => XXYD_UI_Ma.GI(false) is { IsOverlayUp: true };

    /// <summary>
    /// Puts the ring on a scene's root: keys for the windows under <paramref name="windows"/> (the
    /// main screen <paramref name="main"/> when none is open), the ring drawn above everything, and
    /// the key help. Install before <see cref="GameKeys"/>, so a focused button takes Enter, and the ring Esc, first.
    /// </summary>
    public static FocusKeys Install(Node root, Node? windows, Node? main)
    {
        var focus = root.AddComponent<FocusKeys>();
        focus.Windows = windows;
        focus.m_oMainUI = main;
        var ring = new Node("FocusRing", root).AddComponent<FocusRingView>();
        ring.Depth = FocusRingView.RingDepth;
        ring.Focus = focus;
        return focus;
    }

    protected override void Update()
    {
        if (Scene?.Input is not { Enabled: true } input) return;
        // The guide's overlay owns the screen and its keys (GameKeys): no ring meanwhile.
        if (GuideUp) return;
        var keys = input.Keyboard;
        if (input.Pointer.Pressed) Shown = false;
        // Esc steps back one level at a time: the ring goes before any window does.
        if (Shown && keys.WasPressed(Keys.Escape))
        {
            Shown = false;
            keys.Consume(Keys.Escape);
        }

        // A hidden ring needs no stops: the first move key finds them (and the window's first or preferred one).
        if (Shown) Track();

        if (keys.WasPressed(Keys.F1))
        {
            KeyHelpWin.Toggle();
            keys.Consume(Keys.F1);
            if (Shown) Track();
        }

        if (keys.WasPressed(Keys.F2) && KeyHelpWin.Top is null)
        {
            ComfortWin.Open();
            if (Shown) Track();
        }

        var back = keys.IsDown(Keys.LeftShift) || keys.IsDown(Keys.RightShift);
        if (keys.WasPressed(Keys.Tab)) MoveOrShow(back ? -1 : 1);
        if (keys.WasPressed(Keys.Down) || keys.WasPressed(Keys.Right)) MoveOrShow(1);
        if (keys.WasPressed(Keys.Up) || keys.WasPressed(Keys.Left)) MoveOrShow(-1);

        if (keys.WasPressed(Keys.PageUp)) Page(1);
        if (keys.WasPressed(Keys.PageDown)) Page(-1);

        if (keys.WasPressed(Keys.Enter) && Focused is { } stop)
        {
            keys.Consume(Keys.Enter);
            Press(stop);
        }
    }

    /// <summary>The node keys go to: the window on top, else the main screen.</summary>
    public Node? Scope()
    {
        if (WindowStack.Top(Windows) is Component top) return top.Node;
        return m_oMainUI is { IsDestroyed: false, ActiveInHierarchy: true } ? m_oMainUI : null;
    }

    /// <summary>Brings the ring up to date with this frame's scope and stops.</summary>
    public void Track()
    {
        var scope = Scope();
        Ring.Update(scope, FocusTargets.Collect(scope));
    }

    /// <summary>The first move key only shows the ring where it stands; later ones move it.</summary>
    public void MoveOrShow(int step)
    {
        Track();
        if (Shown) Ring.Move(step);
        Shown = true;
        if (Ring.Current is { } stop) ScrollIntoView(stop);
    }

    /// <summary>Presses a stop as a tap would; the window it opens or closes gets the focus next frame.</summary>
    public void Press(Node stop)
    {
        if (stop.IsDestroyed) return;
        if (Scene?.Input is { } input)
        {
            input.SendClick(stop);
        }
        else
        {
            // A scene without a manager (headless) has no input system; the click goes straight to the handlers.
            foreach (var c in stop.Components.ToArray())
            {
                if (c is IClickHandler h && c.IsActiveAndEnabled) h.OnClick();
            }
        }

        Track();
    }

    /// <summary>Scrolls the list of the window on top, or the log on the bare main screen, by a page.</summary>
    public void Page(int direction)
    {
        var scope = Scope();
        if (scope is not null && !ReferenceEquals(scope, m_oMainUI))
        {
            var view = Ring.Current is { } stop ? ScrollView.FindEnclosing(stop) : null;
            view ??= scope.GetComponentsInChildren<ScrollView>().FirstOrDefault();
            if (view?.Panel is { } panel)
            {
                view.Pan(new Vector2(0, -direction * panel.Size.Y * 0.8f));
                return;
            }
        }

        if (m_oMainUI?.FindDeep("MidText")?.Find("List")?.GetComponent<TextList>() is { } log) log.OnScroll(direction * LogPageNotches);
    }

    /// <summary>A row outside its list's view is scrolled in, so the ring is always seen.</summary>
    public static void ScrollIntoView(Node stop)
    {
        if (ScrollView.FindEnclosing(stop) is not { Panel: { } panel } view || stop.GetComponent<Widget>() is not { } w) return;
        var area = panel.WorldBounds;
        var row = w.WorldBounds;
        var scale = MathF.Abs(view.Node.WorldScale.Y) < 1e-6f ? 1f : view.Node.WorldScale.Y;
        if (row.Top > area.Top) view.Pan(new Vector2(0, -(row.Top - area.Top) / scale));
        else if (row.Bottom < area.Bottom) view.Pan(new Vector2(0, (area.Bottom - row.Bottom) / scale));
    }
}
