using System.Runtime.InteropServices;

namespace Orvanta.Engine;

/// <summary>
/// Functions of the SDL library that MonoGame's desktop backend runs on, for the few window calls
/// MonoGame does not offer. By name first: the loader hands back the copy MonoGame already opened.
/// </summary>
internal static class SdlLibrary
{
    // The names MonoGame ships SDL under on each desktop.
    private static readonly string[] Names = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so", "SDL2"];

    /// <summary>The function <paramref name="export"/> as a delegate, or null when SDL or the function cannot be found.</summary>
    public static T? Function<T>(string export) where T : Delegate
    {
        var os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        var arch = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        foreach (var name in Names)
        {
            foreach (var candidate in new[] { name, Path.Combine(AppContext.BaseDirectory, name), Path.Combine(AppContext.BaseDirectory, "runtimes", $"{os}-{arch}", "native", name) })
            {
                if (NativeLibrary.TryLoad(candidate, out var lib) && NativeLibrary.TryGetExport(lib, export, out var fn))
                {
                    return Marshal.GetDelegateForFunctionPointer<T>(fn);
                }
            }
        }

        return null;
    }
}
