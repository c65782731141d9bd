/*
 * Loads the host's font and sprite atlas, turning the expected load failures into a log entry and
 * a null result so that startup can continue.
 */
using FontStashSharp;

namespace Orvanta.Engine;

public sealed partial class GameHost
{
    private static FontSystem? LoadFonts(IReadOnlyList<string> files)
    {
        foreach (var file in files)
        {
            try
            {
                // A missing file is skipped without a log entry; an unusable one is logged below,
                // and both move on to the next candidate.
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
        // Still null after the start attempt when the folder, atlas.json or atlas.png is missing,
        // so no atlas is not an error.
        if (_options.AtlasDecode is not { } decode) return null;
        try
        {
            // Blocks until decoding ends; GetResult rethrows the task's own exception, not an
            // AggregateException, so the filter below can match it.
            return TextureAtlas.Upload(GraphicsDevice, decode.GetAwaiter().GetResult());
        }
        catch (Exception e) when (e is IOException or FormatException or InvalidOperationException or UnauthorizedAccessException)
        {
            EngineLog.Shared.Error($"Atlas in '{_options.AtlasFolder}' unusable: {e.Message}");
            return null;
        }
    }
}
