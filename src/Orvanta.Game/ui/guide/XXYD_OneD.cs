using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>A registration with the guide; while lifted above the overlay it remembers where the element stood.</summary>
public sealed class XXYD_OneD
{
    public XXYD_OneD(string tag, XXYD_UI_One one)
    {
        this.tag = tag;
        this.one = one;
    }

    public string tag;
    public XXYD_UI_One one;
    public Node? m_oPreT;

    /// <summary>Place among its siblings and position before the lift, so it goes back exactly.</summary>
    public int PreIndex;
    public Microsoft.Xna.Framework.Vector2 PrePos;
}
