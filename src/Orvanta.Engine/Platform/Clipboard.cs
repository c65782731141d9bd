/*
 * Calls SDL's C functions through delegates that SdlLibrary looks up by name on each call. SetText
 * and GetText both need their functions found and VideoReady to succeed before they touch the
 * clipboard. Every failure goes through Unavailable, which logs and returns false, so it can end
 * an || chain as the failing result.
 */
using System.Runtime.InteropServices;

namespace Orvanta.Engine;

/// <summary>
/// The system clipboard through SDL, which the window already runs on (no helper program needed);
/// failures are logged, never thrown.
/// </summary>
public static class Clipboard
{
    private const uint InitVideo = 0x20;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardText(byte[] utf8);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetClipboardText();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Free(IntPtr memory);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint WasInit(uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int InitSubSystem(uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetError();

    public static bool SetText(string text)
    {
        var set = SdlLibrary.Function<SetClipboardText>("SDL_SetClipboardText");
        if (set is null || !VideoReady()) return Unavailable("SDL cannot be loaded");
        // The extra byte stays zero and ends the C string: "é" takes 2 bytes in UTF-8, so the
        // buffer holds 3.
        var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        System.Text.Encoding.UTF8.GetBytes(text, bytes);
        return set(bytes) == 0 || Unavailable(LastError());
    }

    /// <summary>
    /// Null means failure; an empty string is a valid result.
    /// </summary>
    public static string? GetText()
    {
        var get = SdlLibrary.Function<GetClipboardText>("SDL_GetClipboardText");
        // Looked up before the text is fetched, so no SDL memory is taken that could not be
        // released.
        var free = SdlLibrary.Function<Free>("SDL_free");
        if (get is null || free is null || !VideoReady())
        {
            Unavailable("SDL cannot be loaded");
            return null;
        }
        var p = get();
        if (p == IntPtr.Zero)
        {
            Unavailable(LastError());
            return null;
        }
        try
        {
            return Marshal.PtrToStringUTF8(p) ?? "";
        }
        finally
        {
            // SDL allocated this copy, so SDL_free must release it, after the managed string has
            // been made.
            free(p);
        }
    }

    // The window starts SDL's video part; a test or tool without a window starts it here.
    private static bool VideoReady()
    {
        var wasInit = SdlLibrary.Function<WasInit>("SDL_WasInit");
        var init = SdlLibrary.Function<InitSubSystem>("SDL_InitSubSystem");
        if (wasInit is null || init is null) return false;
        // Stops at the first success: video already running skips the init call, and an error is
        // logged only when init returns nonzero.
        return wasInit(InitVideo) != 0 || init(InitVideo) == 0 || Unavailable(LastError());
    }

    /// <summary>
    /// SDL owns the error string, so it is copied here and not freed.
    /// </summary>
    private static string LastError() =>
        SdlLibrary.Function<GetError>("SDL_GetError") is { } error ? Marshal.PtrToStringUTF8(error()) ?? "unknown error" : "unknown error";

    private static bool Unavailable(string why)
    {
        EngineLog.Shared.Error($"Clipboard unavailable: {why}");
        return false;
    }
}
