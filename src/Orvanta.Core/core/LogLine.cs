namespace Orvanta.Core;

public sealed record LogLine(string Text, string Tag, int Colour, bool IsError);
