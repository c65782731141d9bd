using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// On a row or button inside a scroll view: each drag gesture is locked to the axis of its first
/// movement and drags the scroll view only along its orientation; the gesture is also handed to a
/// router above. The wheel is ignored.
/// </summary>
public sealed class M_UIDragScrollView : Component, IPressHandler, IDragHandler, IScrollHandler
{
    public ScrollView? scrollView;

    /// <summary>Older name of <see cref="scrollView"/>; moved there when enabled.</summary>
    public ScrollView? draggablePanel;

    /// <summary>The orientation of the scroll view.</summary>
    public bool isHorizontal = true;

    public M_UIDSV_ByUser? uiDragScrollView;

    /// <summary>Axis of the current gesture: "h", "v", or "" before its first movement.</summary>
    public string touch_type = "";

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
            scrollView = sv;
            mAutoFind = true;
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

    public void OnDrag(Vector2 delta)
    {
        if (!mStarted) Start();
        if (touch_type.Length == 0) touch_type = DragAxisChoice.Choose(delta);
        var locked = DragAxisChoice.Lock(delta, touch_type);
        if (mScroll is not null && Node.ActiveInHierarchy && (touch_type == DragAxisChoice.H) == isHorizontal)
            mScroll.Drag(locked);
        uiDragScrollView?.OnDragChild(locked, mScroll);
    }

    public void OnDragEnd()
    {
        touch_type = "";
        mScroll?.Release();
        uiDragScrollView?.OnDragEndChild(mScroll);
    }

    public void OnPan(Vector2 delta) => mScroll?.Pan(delta);

    /// <summary>The plain behaviour scrolls; this one leaves the wheel alone.</summary>
    public void OnScroll(float notches)
    {
    }
}
