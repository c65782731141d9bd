using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

public sealed partial class XXYD_UI_Ma
{
    private (ScreenShape Shape, int Fix, int Width)? _liftedFor;

    // After every Update, so the main screen and the windows have taken their new places first.
    protected override void LateUpdate() => FollowLayout();

    /// <summary>
    /// A resize that moved the screen (another layout, another height) moves the lifted element with
    /// its place: it goes back under its parent for a moment, is lifted again where it now stands,
    /// and the arrow points at it there. The step and its text stay as they were.
    /// </summary>
    private void FollowLayout()
    {
        if (GIM.G<UIManage>() is not { } ui) return;
        var now = (ui.Shape, (int)ui.getFixH(), (int)ui.ScreenWidth());
        if (_liftedFor == now) return;
        var first = _liftedFor is null;
        _liftedFor = now;
        if (first || m_oLastOne is not { } d || d.one.IsDestroyed) return;
        var go = d.one.Node;
        if (go.Parent != Node || d.m_oPreT is not { IsDestroyed: false } back) return;
        go.SetParent(back);
        go.SetSiblingIndex(d.PreIndex);
        go.LocalPosition = d.PrePos;
        go.SetParent(Node, keepWorldPosition: true);
        LookAtArrow(d);
        G_Fun.Print("Follow " + now.Shape);
    }
}
