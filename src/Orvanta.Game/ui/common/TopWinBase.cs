using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>Base of windows that cover the screen: the opener is hidden while the window is open.</summary>
public abstract class TopWinBase : Component
{
    /// <summary>The object that opened the window; may be null.</summary>
    public Node? m_oFromGo;

    public Vector2 StartPos;

    protected override void Start()
    {
        if (m_oFromGo is { IsDestroyed: false } from) from.SetActive(false);
        StartPos = Node.LocalPosition;
    }

    /// <summary>Closes the window: close sound, the window goes, the opener comes back.</summary>
    public virtual void Remove()
    {
        GIM.G<SoundMa>()?.PlaySound(SoundMa.Close);
        Node.Destroy();
        if (m_oFromGo is { IsDestroyed: false } from) from.SetActive(true);
    }
}
