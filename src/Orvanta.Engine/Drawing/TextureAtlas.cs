using Microsoft.Xna.Framework.Graphics;

namespace Orvanta.Engine;

/// <summary>
/// The game's sprites on one or more pages (textures with premultiplied alpha, for the default blend
/// state), looked up by name across all pages. Draw a sprite with <see cref="TextureOf"/>.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    /// <summary>The pages loaded by <see cref="Load"/>, in order; the first must exist, the others are optional.</summary>
    public static readonly string[] DefaultPages = { "atlas", "portraits" };

    private readonly List<Texture2D> _pages = new();
    private readonly Dictionary<string, AtlasSprite> _sprites = new(StringComparer.Ordinal);

    public TextureAtlas(Texture2D texture, AtlasIndex index)
    {
        AddPage(texture, index);
    }

    private TextureAtlas()
    {
    }

    /// <summary>The first page.</summary>
    public Texture2D Texture => _pages[0];

    public IReadOnlyList<Texture2D> Pages => _pages;

    public int Count => _sprites.Count;

    public AtlasSprite? Get(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>The texture a sprite lives on.</summary>
    public Texture2D TextureOf(AtlasSprite sprite) => _pages[Math.Clamp(sprite.Page, 0, _pages.Count - 1)];

    /// <summary>Adds a page; its sprites must be numbered with the page's index (<see cref="Pages"/>.Count before the call).</summary>
    public void AddPage(Texture2D texture, AtlasIndex index)
    {
        var page = _pages.Count;
        _pages.Add(texture);
        foreach (var sprite in index.Sprites)
        {
            if (sprite.Page != page) throw new ArgumentException($"sprite '{sprite.Name}' is numbered for page {sprite.Page}, not {page}");
            if (!_sprites.TryAdd(sprite.Name, sprite))
                EngineLog.Shared.Warning($"Sprite '{sprite.Name}' appears on two atlas pages; the first is used.");
        }
    }

    /// <summary>Loads NAME.png with NAME.json from <paramref name="folder"/> for each page name (default: atlas, portraits).</summary>
    public static TextureAtlas Load(GraphicsDevice device, string folder, IReadOnlyList<string>? pages = null) =>
        Upload(device, AtlasPixels.DecodeAll(folder, pages ?? DefaultPages));

    /// <summary>Makes the textures of pages decoded beforehand (see <see cref="AtlasPixels.DecodeAll"/>).</summary>
    public static TextureAtlas Upload(GraphicsDevice device, IReadOnlyList<AtlasPixels> pages)
    {
        var atlas = new TextureAtlas();
        foreach (var page in pages) atlas.AddPage(page, device);
        return atlas;
    }

    /// <summary>Makes the texture of a page decoded beforehand and adds it after the pages there are.</summary>
    public void AddPage(AtlasPixels page, GraphicsDevice device)
    {
        var texture = new Texture2D(device, page.Width, page.Height);
        texture.SetData(page.Rgba);
        AddPage(texture, page.Index);
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
    }
}
