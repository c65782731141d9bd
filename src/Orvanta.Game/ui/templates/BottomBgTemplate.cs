using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The paper strip that fills the space below a top window on a tall screen.</summary>
public static class BottomBgTemplate
{
    public static Node Build()
    {
        var root = new Node("BottomBG");
        var s = root.AddComponent<Sprite>();
        s.SpriteName = UiLook.PaperTile;
        s.Type = SpriteType.Tiled;
        s.Pivot = Pivot.Top;
        s.Size = new Vector2(1400, 1);
        return root;
    }
}
