using Orvanta.ArtGen;

// Draws every sprite of the game from code with fixed seeds, so each run gives the same
// pixels, and packs them into atlases: atlas.png/json (interface) and portraits.png/json.
// Usage: ArtGen OUTPUT_DIR [--content TABLE_DIR] [--font FONT.ttf] [--preview SHEET.png]
//   OUTPUT_DIR is the repository's assets/atlas; the portrait names come from
//   TABLE_DIR/config_touxiang.json (default: the repository's content/General).
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: ArtGen OUTPUT_DIR | ArtGen icon OUTPUT_DIR [--font FONT.ttf]");
    return 2;
}

// The application icon lives apart from the atlases so that drawing it never touches them.
if (args[0] == "icon")
{
    if (args.Length < 2)
    {
        Console.Error.WriteLine("usage: ArtGen icon OUTPUT_DIR [--font FONT.ttf]");
        return 2;
    }
    string iconDir = Path.GetFullPath(args[1]);
    // Resolved here: the native font loader does not fold "..", and the icon folder may not exist yet.
    string iconFont = Path.GetFullPath(OptionValue("--font") ?? Path.Combine(iconDir, "..", "fonts", "orvanta-cjk.ttf"));
    if (!File.Exists(iconFont))
    {
        Console.Error.WriteLine($"font not found: {iconFont}");
        return 1;
    }
    using var iconFace = SkiaSharp.SKTypeface.FromFile(iconFont)
        ?? throw new InvalidOperationException("cannot read font " + iconFont);
    AppIconArt.WriteAll(iconDir, iconFace);
    Console.WriteLine($"icons in {iconDir}: {string.Join(", ", AppIconArt.Sizes)} px, Icon.ico, Icon.icns");
    return 0;
}

string outDir = Path.GetFullPath(args[0]);
Directory.CreateDirectory(outDir);
string font = OptionValue("--font") ?? Path.Combine(outDir, "..", "fonts", "orvanta-cjk.ttf");
if (!File.Exists(font))
{
    Console.Error.WriteLine($"font not found: {font} (run tools/font/make-font.sh first)");
    return 1;
}

var sprites = InterfaceArt.All(font);
var (w, h) = AtlasWriter.Write(sprites, Path.Combine(outDir, "atlas.png"), Path.Combine(outDir, "atlas.json"), 1024);
Console.WriteLine($"atlas.png {w}x{h}, {sprites.Count} sprites");
int previewAt = Array.IndexOf(args, "--preview");
if (previewAt >= 0 && previewAt + 1 < args.Length)
{
    Preview.Write(sprites, args[previewAt + 1], 2);
    Preview.Mock(sprites, Path.ChangeExtension(args[previewAt + 1], null) + "-mock.png");
}

string content = OptionValue("--content") ?? Path.Combine(outDir, "..", "..", "content", "General");
string table = Path.Combine(content, "config_touxiang.json");
if (File.Exists(table))
{
    var entries = PortraitSet.Read(table);
    var eventPictures = PortraitSet.EventPictures(Path.Combine(content, "config_event.json"));
    using var typeface = SkiaSharp.SKTypeface.FromFile(font);
    var taken = sprites.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
    var portraits = PortraitSet.Draw(entries, eventPictures, typeface, taken);
    var (pw, ph) = AtlasWriter.Write(portraits, Path.Combine(outDir, "portraits.png"), Path.Combine(outDir, "portraits.json"), 2048);
    Console.WriteLine($"portraits.png {pw}x{ph}, {portraits.Count} sprites ({entries.Count} portrait names, {eventPictures.Count} event pictures)");
    if (ph > 4096)
    {
        // Some GPUs refuse textures above 4096 pixels; then the pictures need a second page.
        Console.Error.WriteLine($"warning: portraits.png is {ph} pixels high (more than 4096)");
    }
    if (previewAt >= 0 && previewAt + 1 < args.Length)
    {
        Preview.Write(portraits, Path.ChangeExtension(args[previewAt + 1], null) + "-portraits.png", 2);
    }
}
else
{
    Console.Error.WriteLine($"no portrait table at {table}: portraits not drawn");
}

return 0;

string? OptionValue(string option)
{
    int at = Array.IndexOf(args, option);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}
