/*
 * Loads the host's font and sprite atlas, logging the failures it handles and going on without the
 * resource. Atlas pages arrive in two steps: LoadAtlas uploads the first decoded batch and keeps
 * the task for the rest in _laterPages. FinishAtlas then adds those pages, either polled or waited
 * for, until it returns true.
 */
using FontStashSharp;

namespace Orvanta.Engine;

public sealed partial class GameHost
{
    /// <summary>
    /// The first file that loads wins, so the list's order is the preference; missing files are
    /// skipped without a log line.
    /// </summary>
    internal static FontSystem? LoadFonts(IReadOnlyList<string> files)
    {
        foreach (var file in files)
        {
            try
            {
                if (!File.Exists(file)) continue;
                var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 });
                system.AddFont(File.ReadAllBytes(file));
                return system;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
            {
                EngineLog.Shared.Error($"Font '{file}' unusable: {e.Message}");
            }
        }
        EngineLog.Shared.Error("No font could be loaded; text is not drawn.");
        return null;
    }

    private TextureAtlas? LoadAtlas()
    {
        if (_options.AtlasDecode is null) _options.StartAtlasDecode();
        if (_options.AtlasDecode is not { } decode) return null;
        try
        {
            // GetResult blocks until decoding ends and rethrows the task's own exception, not an
            // AggregateException, which the filter below relies on.
            var atlas = TextureAtlas.Upload(GraphicsDevice, decode.GetAwaiter().GetResult());
            _laterPages = _options.AtlasLaterPages;
            return atlas;
        }
        catch (Exception e) when (e is IOException or FormatException or InvalidOperationException or UnauthorizedAccessException)
        {
            EngineLog.Shared.Error($"Atlas in '{_options.AtlasFolder}' unusable: {e.Message}");
            return null;
        }
    }

    private Task<List<AtlasPixels>>? _laterPages;

    /// <summary>
    /// Adds the atlas pages decoded after the first frame once they are ready (with
    /// <paramref name="wait"/>, waits for them); true when the atlas has every page it will get.
    /// </summary>
    public bool FinishAtlas(bool wait)
    {
        if (_laterPages is not { } later) return true;
        if (!wait && !later.IsCompleted) return false;
        // Cleared before the result is read, so a failed decode is logged once and later calls
        // return true at once.
        _laterPages = null;
        if (Atlas is not { } atlas) return true;
        try
        {
            foreach (var page in later.GetAwaiter().GetResult()) atlas.AddPage(page, GraphicsDevice);
        }
        catch (Exception e) when (e is IOException or FormatException or InvalidOperationException or UnauthorizedAccessException)
        {
            EngineLog.Shared.Error($"Atlas in '{_options.AtlasFolder}' unusable: {e.Message}");
        }
        return true;
    }
}
