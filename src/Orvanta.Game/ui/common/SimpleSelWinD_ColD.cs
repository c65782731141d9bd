namespace Orvanta.Game;

/// <summary>A row name written as this record's JSON is shown under <see cref="name"/> in <see cref="show_color"/> (hex).</summary>
public sealed class SimpleSelWinD_ColD
{
    public string? name;
    public string? show_color;
}
