using System.Runtime.InteropServices;

namespace Orvanta.Engine;

/// <summary>
/// Tells the window system the smallest client size a user may drag the window to, through the SDL
/// library MonoGame's desktop backend already loaded. Where it cannot be found nothing happens and
/// the host still refuses smaller sizes of its own.
/// </summary>
internal static class NativeMinimumSize
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetMinimumSize(IntPtr window, int width, int height);

    private static SetMinimumSize? _set;
    private static bool _looked;

    /// <summary>True when the window system took the limit.</summary>
    public static bool TryApply(IntPtr window, int width, int height)
    {
        if (window == IntPtr.Zero) return false;
        if (!_looked)
        {
            _looked = true;
            _set = Find();
        }

        if (_set is null) return false;
        _set(window, width, height);
        return true;
    }

    private static SetMinimumSize? Find() => SdlLibrary.Function<SetMinimumSize>("SDL_SetWindowMinimumSize");
}
