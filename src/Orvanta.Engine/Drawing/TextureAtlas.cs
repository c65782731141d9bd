using Microsoft.Xna.Framework.Graphics;

namespace Orvanta.Engine;

/// <summary>The atlas texture (premultiplied alpha, for the default blend state) with its sprite table.</summary>
public sealed class TextureAtlas : IDisposable
{
    public TextureAtlas(Texture2D texture, AtlasIndex index)
    {
        Texture = texture;
        Index = index;
    }

    public Texture2D Texture { get; }

    public AtlasIndex Index { get; }

    public AtlasSprite? Get(string name) => Index.Get(name);

    /// <summary>Loads atlas.png and atlas.json from <paramref name="folder"/>.</summary>
    public static TextureAtlas Load(GraphicsDevice device, string folder)
    {
        var json = File.ReadAllText(Path.Combine(folder, "atlas.json"));
        var index = AtlasIndex.Parse(json, Path.Combine(folder, "atlas.json"));
        using var stream = File.OpenRead(Path.Combine(folder, "atlas.png"));
        var texture = TextureLoader.LoadPremultiplied(device, stream);
        return new TextureAtlas(texture, index);
    }

    public void Dispose() => Texture.Dispose();
}
