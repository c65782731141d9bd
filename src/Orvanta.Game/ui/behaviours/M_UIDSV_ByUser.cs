using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// Routes drag gestures handed up by rows to several scroll views by direction, so that a vertical
/// list can hold horizontal strips: a horizontal swipe moves the strips, a vertical one the list.
/// </summary>
public sealed class M_UIDSV_ByUser : ScrollViewFollower, IDragHandler, IScrollHandler
{
    public bool isHorizontal;

    /// <summary>Further scroll views, and for each whether it scrolls horizontally.</summary>
    public List<ScrollView> m_arryH_SV = new();
    public List<bool> m_arryHorizontal = new();

    protected override void Adopt(ScrollView? found)
    {
        scrollView = found ?? scrollView;
        mAutoFind = found is not null;
    }

    public void OnDrag(Vector2 delta) => OnDragChild(delta, null);

    public void OnDragEnd() => OnDragEndChild(null);

    /// <summary>A drag handed on by a row, with the row's own scroll view.</summary>
    public void OnDragChild(Vector2 delta, ScrollView? child)
    {
        if (!mStarted) Start();
        if (touch_type.Length == 0) touch_type = DragAxisChoice.Choose(delta);
        if (mScroll is null || !Node.ActiveInHierarchy) return;
        var locked = DragAxisChoice.Lock(delta, touch_type);
        var horizontal = touch_type == DragAxisChoice.H;
        for (var i = 0; i < m_arryH_SV.Count; i++)
            if (Flag(i) == horizontal) m_arryH_SV[i].Drag(locked);
        if (!horizontal && !isHorizontal && mScroll != child) mScroll.Drag(locked);
    }

    public void OnDragEndChild(ScrollView? child)
    {
        var horizontal = touch_type == DragAxisChoice.H;
        if (touch_type.Length > 0)
        {
            for (var i = 0; i < m_arryH_SV.Count; i++)
                if (Flag(i) == horizontal) m_arryH_SV[i].Release();
        }

        mScroll?.Release();
        touch_type = "";
    }

    public void OnScroll(float notches) => mScroll?.Scroll(notches);

    private bool Flag(int i) => i < m_arryHorizontal.Count && m_arryHorizontal[i];
}
