using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// Routes drag gestures handed up by rows to several scroll views by direction, so that a vertical
/// list can hold horizontal strips: a horizontal swipe moves the strips, a vertical one the list.
/// </summary>
public sealed class M_UIDSV_ByUser : Component, IPressHandler, IDragHandler, IScrollHandler
{
    public ScrollView? scrollView;
    public ScrollView? draggablePanel;
    public bool isHorizontal;
    public string touch_type = "";

    /// <summary>Further scroll views, and for each whether it scrolls horizontally.</summary>
    public List<ScrollView> m_arryH_SV = new();
    public List<bool> m_arryHorizontal = new();

    public Node? mTrans;
    public ScrollView? mScroll;
    public bool mAutoFind;
    public bool mStarted;
    public bool mPressed;

    protected override void OnEnable()
    {
        mTrans = Node;
        if (draggablePanel is not null)
        {
            scrollView = draggablePanel;
            draggablePanel = null;
        }

        if (mStarted && (mAutoFind || mScroll is null)) FindScrollView();
    }

    protected override void Start()
    {
        mStarted = true;
        FindScrollView();
    }

    private void FindScrollView()
    {
        var sv = Node.Parent is { } p ? ScrollView.FindEnclosing(p) : null;
        if (scrollView is null || (mAutoFind && sv != scrollView))
        {
            scrollView = sv ?? scrollView;
            mAutoFind = sv is not null;
        }
        else if (scrollView == sv)
        {
            mAutoFind = true;
        }

        mScroll = scrollView;
    }

    protected override void OnDisable()
    {
        if (mPressed && mScroll is not null) mScroll.Release();
        mPressed = false;
    }

    public void OnPress(bool pressed)
    {
        if (!mStarted) Start();
        mPressed = pressed;
        if (mScroll is null || !IsActiveAndEnabled) return;
        if (pressed) mScroll.Press();
        else mScroll.Release();
    }

    public void OnDragStart()
    {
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

    public void OnPan(Vector2 delta) => mScroll?.Pan(delta);

    public void OnScroll(float notches) => mScroll?.Scroll(notches);

    private bool Flag(int i) => i < m_arryHorizontal.Count && m_arryHorizontal[i];
}
