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

    private TextureAtlas? LoadAtlas(string? folder)
    {
        if (string.IsNullOrEmpty(folder) || !File.Exists(Path.Combine(folder, "atlas.json")) || !File.Exists(Path.Combine(folder, "atlas.png")))
            return null;
        try
        {
            return TextureAtlas.Load(GraphicsDevice, folder);
        }
        catch (Exception e) when (e is IOException or FormatException or InvalidOperationException)
        {
            EngineLog.Shared.Error($"Atlas in '{folder}' unusable: {e.Message}");
            return null;
        }
    }
}
