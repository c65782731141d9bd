namespace Orvanta.Engine.UI;

/// <summary>One laid-out line: its top (y down), width and the characters [Start, End) of the plain text.</summary>
public readonly record struct TextLine(float Y, float Width, int Start, int End, int FirstSegment, int SegmentCount);
