using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>Keeps the sprite on this node as large as a label's printed text plus a margin.</summary>
public sealed class FitToLabel : Component
{
    public Label? Label { get; set; }

    public Vector2 Margin { get; set; } = new(48, 28);

    public Vector2 MinSize { get; set; } = new(160, 64);

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    public void Fit()
    {
        if (Label is null || Node.GetComponent<Sprite>() is not { } bg) return;
        var text = Label.PrintedSize;
        bg.Size = Vector2.Max(MinSize, text + Margin);
    }
}
