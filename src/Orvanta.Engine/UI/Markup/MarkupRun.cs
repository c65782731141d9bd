using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>A piece of text with one colour and one link.</summary>
/// <param name="Color">Null means the label's own colour.</param>
/// <param name="Link">Payload of the innermost link around the text, or null.</param>
public readonly record struct MarkupRun(string Text, Color? Color, string? Link);
