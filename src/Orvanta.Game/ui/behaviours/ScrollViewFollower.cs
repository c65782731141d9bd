using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The part both drag behaviours share: find the scroll view enclosing this node (again when it
/// is re-parented) and hand presses to it, releasing it when the behaviour is switched off.
/// </summary>
public abstract class ScrollViewFollower : Component, IPressHandler
{
    public ScrollView? scrollView;

    /// <summary>Older name of <see cref="scrollView"/>; moved there when enabled.</summary>
    public ScrollView? draggablePanel;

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

    /// <summary>Takes the enclosing scroll view <paramref name="found"/> (or nothing) when the one set is missing or was found before.</summary>
    protected abstract void Adopt(ScrollView? found);

    private void FindScrollView()
    {
        var sv = Node.Parent is { } p ? ScrollView.FindEnclosing(p) : null;
        if (scrollView is null || (mAutoFind && sv != scrollView))
        {
            Adopt(sv);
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

    public void OnPan(Microsoft.Xna.Framework.Vector2 delta) => mScroll?.Pan(delta);
}
