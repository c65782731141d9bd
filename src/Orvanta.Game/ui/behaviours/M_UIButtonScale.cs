using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// Swells a button slightly while pressed, and a little less while the pointer is over it. The pressed
/// scale is absolute; the way back to rest is immediate and waits for the swell to finish; no effect on click.
/// </summary>
public sealed class M_UIButtonScale : Component, IPressHandler, IHoverHandler
{
    public Node? tweenTarget;
    public Vector2 pressed = new(1.05f, 1.05f);
    public float HoverScale = 1.025f;
    public bool IsHovered;
    public float duration = 0.1f;

    public Vector2 mScale;
    public bool mStarted;
    public bool mIsPressed;
    public bool mRunning;

    private Node Target => tweenTarget ?? Node;

    protected override void Start() => EnsureStarted();

    private void EnsureStarted()
    {
        if (mStarted) return;
        mStarted = true;
        mScale = Target.LocalScale;
    }

    public void OnPress(bool isPressed)
    {
        EnsureStarted();
        if (isPressed)
        {
            mIsPressed = true;
            mRunning = true;
            TweenScale.Begin(Target, duration, pressed).OnFinished = OnSwellEnd;
            return;
        }

        mIsPressed = false;
        if (!mRunning) Rest();
    }

    private void OnSwellEnd()
    {
        mRunning = false;
        if (!mIsPressed) Rest();
    }

    public void OnHover(bool over)
    {
        EnsureStarted();
        IsHovered = over;
        if (!mIsPressed && !mRunning) Rest();
    }

    private void Rest()
    {
        Target.GetComponent<TweenScale>()?.Stop();
        Target.LocalScale = IsHovered ? mScale * HoverScale : mScale;
    }

    protected override void OnDisable()
    {
        if (!mStarted) return;
        mRunning = false;
        mIsPressed = false;
        IsHovered = false;
        Rest();
    }
}
