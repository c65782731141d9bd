using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// On a row or button inside a scroll view: each drag gesture is locked to the axis of its first
/// movement and drags the scroll view only along its orientation; the gesture is also handed to a
/// router above. The wheel scrolls the list, as a desktop player expects (a horizontal strip
/// under a router hands it to the router's vertical list).
/// </summary>
public sealed class M_UIDragScrollView : ScrollViewFollower, IDragHandler, IScrollHandler
{
    /// <summary>The orientation of the scroll view.</summary>
    public bool isHorizontal = true;

    public M_UIDSV_ByUser? uiDragScrollView;

    protected override void Adopt(ScrollView? found)
    {
        scrollView = found;
        mAutoFind = true;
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

    public void OnScroll(float notches)
    {
        if (!mStarted) Start();
        if (isHorizontal && uiDragScrollView is not null) uiDragScrollView.OnScroll(notches);
        else mScroll?.Scroll(notches);
    }
}
