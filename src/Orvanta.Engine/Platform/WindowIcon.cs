using System.Runtime.InteropServices;
using StbImageSharp;

namespace Orvanta.Engine;

/// <summary>
/// Gives the window the game's icon through the SDL library that MonoGame's desktop build runs on,
/// from a PNG shipped with the game. Best effort: a desktop without icons still plays.
/// </summary>
public static class WindowIcon
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CreateSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint r, uint g, uint b, uint a);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetIcon(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurface(IntPtr surface);

    public static bool TrySet(IntPtr sdlWindow, string pngFile)
    {
        if (sdlWindow == IntPtr.Zero || !File.Exists(pngFile)) return false;
        try
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(pngFile), ColorComponents.RedGreenBlueAlpha);
            var create = SdlLibrary.Function<CreateSurfaceFrom>("SDL_CreateRGBSurfaceFrom");
            var set = SdlLibrary.Function<SetIcon>("SDL_SetWindowIcon");
            var free = SdlLibrary.Function<FreeSurface>("SDL_FreeSurface");
            if (create is null || set is null || free is null) return false;
            var pin = GCHandle.Alloc(image.Data, GCHandleType.Pinned);
            try
            {
                // Bytes are R, G, B, A in memory: on a little-endian machine that is these masks.
                var surface = create(pin.AddrOfPinnedObject(), image.Width, image.Height, 32, image.Width * 4,
                    0x000000FF, 0x0000FF00, 0x00FF0000, 0xFF000000);
                if (surface == IntPtr.Zero) return false;
                set(sdlWindow, surface); // SDL copies the pixels
                free(surface);
                return true;
            }
            finally
            {
                pin.Free();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EntryPointNotFoundException or DllNotFoundException or InvalidOperationException or ArgumentException)
        {
            EngineLog.Shared.Warning($"Window icon not set: {e.Message}");
            return false;
        }
    }
}
