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

    // The names MonoGame ships SDL under on each desktop.
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2"];

    public static bool TrySet(IntPtr sdlWindow, string pngFile)
    {
        if (sdlWindow == IntPtr.Zero || !File.Exists(pngFile)) return false;
        try
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(pngFile), ColorComponents.RedGreenBlueAlpha);
            if (!TryLoadSdl(out var sdl)) return false;
            var create = Marshal.GetDelegateForFunctionPointer<CreateSurfaceFrom>(NativeLibrary.GetExport(sdl, "SDL_CreateRGBSurfaceFrom"));
            var set = Marshal.GetDelegateForFunctionPointer<SetIcon>(NativeLibrary.GetExport(sdl, "SDL_SetWindowIcon"));
            var free = Marshal.GetDelegateForFunctionPointer<FreeSurface>(NativeLibrary.GetExport(sdl, "SDL_FreeSurface"));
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

    private static bool TryLoadSdl(out IntPtr handle)
    {
        // By name first: the loader hands back the copy MonoGame has already opened.
        var os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        var arch = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        foreach (var name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, out handle)) return true;
            foreach (var dir in new[] { AppContext.BaseDirectory, Path.Combine(AppContext.BaseDirectory, "runtimes", $"{os}-{arch}", "native"), Path.Combine(AppContext.BaseDirectory, "runtimes", os, "native") })
                if (NativeLibrary.TryLoad(Path.Combine(dir, name), out handle)) return true;
        }
        handle = IntPtr.Zero;
        return false;
    }
}
