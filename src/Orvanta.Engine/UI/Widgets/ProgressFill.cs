/*
 * Selects how ProgressBar.Apply shows 0.25: a quarter-width foreground, or a full-width one
 * shifted left by 0.75 widths.
 */
namespace Orvanta.Engine.UI;

public enum ProgressFill
{
    Resize,
    Slide,
}
