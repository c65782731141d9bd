using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

public sealed partial class XXYD_UI_Ma
{
    /// <summary>A tap on the overlay: completes the typing, else passes the tap on to the lifted element where it shows through.</summary>
    public void BG_Click()
    {
        if (!m_te.IsDone)
        {
            m_te.Finish();
            return;
        }

        if (m_oLastOne?.one is not { IsDestroyed: false } one || one.click_go is not { IsDestroyed: false } target || Scene is not { } scene) return;
        var at = scene.Input?.Pointer.LastTouchPosition ?? default;
        foreach (var hit in Raycaster.RaycastAll(scene.Root, at))
        {
            if (hit.Node == target) ClickNode(target);
        }
    }

    /// <summary>Enter or Space while a step shows: the highlighted element is clicked. False when no step shows.</summary>
    public bool PressHighlighted()
    {
        if (!IsOverlayUp || m_oLastOne?.one is not { IsDestroyed: false } one || one.Node.Parent != Node) return false;
        if (one.click_go is { IsDestroyed: false } target) ClickNode(target);
        return true;
    }

    /// <summary>A click on <paramref name="go"/>; moves the guide on when it is the current element.</summary>
    public void TryClick4XXYD(Node? go, float delay)
    {
        if (go?.GetComponent<XXYD_UI_One>() is not { } one) return;
        Later(delay, () => CheckNext(one));
    }

    public void CheckNext(XXYD_UI_One click_one)
    {
        var nowD = m_oLastOne;
        if (nowD is null || nowD.one != click_one)
        {
            G_Fun.Print("nowD.one != click_one " + m_uIdx + " " + click_one.Node.Name);
            return;
        }

        var go = click_one.Node;
        m_oLastOne = null;
        if (nowD.m_oPreT is { IsDestroyed: false } back)
        {
            go.SetParent(back);
            go.SetSiblingIndex(nowD.PreIndex);
            go.LocalPosition = nowD.PrePos;
            go.SetActive(false);
            go.SetActive(true);
        }
        else
        {
            go.Destroy();
        }

        click_one.Destroy();
        dic_ui_one.Remove(nowD.tag);
        ShowBG(false);
        runNext();
    }

    public void runNext()
    {
        m_uIdx++;
        G_Fun.Print("runNext " + m_uIdx, "", G_Fun.ColGray);
        Check();
    }

    /// <summary>A happening on screen; moves the guide on only when the current step waits for it.</summary>
    public void CheckWait(string s, float delay)
    {
        G_Fun.Print("CheckWait2 " + s, "", G_Fun.ColGray);
        if (CurrentStep() is not { } step) return;
        G_Fun.Print("CheckWait " + s + " " + m_uIdx + " " + step.tag, "", G_Fun.ColGray);
        if (step.tag != s) return;
        var idx = m_uIdx;
        // Two reports of one happening inside the delay move the guide once.
        Later(delay, () =>
        {
            if (m_uIdx == idx) runNext();
        });
    }

    private void ClickNode(Node target)
    {
        if (Scene?.Input is { } input)
        {
            input.SendClick(target);
            return;
        }

        foreach (var c in target.Components.ToArray())
        {
            if (c is not IClickHandler h || !c.IsActiveAndEnabled) continue;
            try
            {
                h.OnClick();
            }
            catch (Exception e)
            {
                // A failing handler must not stop the guide.
                G_Fun.Print("guide click on " + target.Name + " failed: " + e.Message);
            }
        }
    }
}
