using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// Lines and coloured segments of a text, ready to draw. Immutable; coordinates from the top-left, y down.
/// </summary>
public sealed class TextLayout
{
    public static readonly TextLayout Empty = new("", [], [], Vector2.Zero, 0);

    internal TextLayout(string plainText, TextLine[] lines, TextSegment[] segments, Vector2 size, float lineHeight)
    {
        PlainText = plainText;
        Lines = lines;
        Segments = segments;
        Size = size;
        LineHeight = lineHeight;
    }

    /// <summary>The text without mark-up; segment and line indexes point into it.</summary>
    public string PlainText { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    public IReadOnlyList<TextSegment> Segments { get; }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 Size { get; }

    public float LineHeight { get; }

    /// <summary>Payload of the link drawn at <paramref name="point"/> (top-left origin, y down), or null.</summary>
    public string? LinkAt(Vector2 point)
    {
        // Indexed, not foreach: the pointer asks every frame, and the interface's enumerator would be made each time.
        for (var l = 0; l < Lines.Count; l++)
        {
            var line = Lines[l];
            if (point.Y < line.Y || point.Y >= line.Y + LineHeight)
            {
                continue;
            }

            for (var i = line.FirstSegment; i < line.FirstSegment + line.SegmentCount; i++)
            {
                var s = (TextSegment)Segments[i];
                if (point.X >= s.X && point.X < s.X + s.Width)
                {
                    return s.Link;
                }
            }

            return null;
        }

        return null;
    }
}
