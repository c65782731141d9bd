namespace Orvanta.Engine;

/// <summary>Whether a window can be shown at all: on Linux and the BSDs it needs an X or Wayland display.</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be opened, or null when one can (or the platform always has a screen).</summary>
    public static string? Missing(Func<string, string?> variable)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        // A video driver asked for by name (SDL's offscreen one, say) is the caller's choice.
        if (!string.IsNullOrEmpty(variable("SDL_VIDEODRIVER"))) return null;
        if (!string.IsNullOrEmpty(variable("DISPLAY")) || !string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"))) return null;
        return "no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set): start the game from a desktop session";
    }
}
