/*
 * Checks the text, colour and date helpers on plain values, and the device id that is kept in a
 * file. Only the id test needs a fixture, because it works in the data folder.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class TextHelperTests
{
    /// <summary>
    /// A missing closing bracket is tolerated, but a link that does not open the text gives an
    /// empty string.
    /// </summary>
    [Theory]
    [InlineData("[url=abc]text[/url]", "abc")]
    [InlineData("[url=abc", "abc")]
    [InlineData("x[url=abc]", "")]
    [InlineData("", "")]
    public void Link_reader_getUrlBaseS_takes_the_link_target(string url, string expected) =>
        Assert.Equal(expected, G_Fun.getUrlBaseS(url));

    /// <summary>
    /// Colour tags have six or eight hex digits. "[12345]" has five, so it stays, and so does the
    /// "[-]" that would have closed it.
    /// </summary>
    [Theory]
    [InlineData("[ff0000]寿命[-] +1", "寿命 +1")]
    [InlineData("[00ff0080]a[-][url={\"json_type\":\"x\"}]b[/url]", "ab")]
    [InlineData("[12345]no[-]", "[12345]no")]
    [InlineData("plain [text]", "plain [text]")]
    public void StripMarkup_removes_colours_and_links(string text, string expected) =>
        Assert.Equal(expected, G_Fun.StripMarkup(text));

    [Fact]
    public void Link_colour_and_dates()
    {
        Assert.Equal("028bd0", G_Fun.getClickCol().ToHex());
        Assert.Equal(RgbaColor.Black, G_Fun.getDefaltLabelCol());
        // The same epoch is passed as local time and the next day as UTC, so the result must not
        // depend on the machine's time zone.
        Assert.Equal(0, G_Fun.ConvertDateTimeToInt(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToLocalTime()));
        Assert.Equal(86400, G_Fun.ConvertDateTimeToInt(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc)));
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept()
    {
        using var f = new CoreFixture();
        var id = G_Fun.getUID();
        Assert.False(string.IsNullOrWhiteSpace(id));
        CoreServices.ResetAll();
        // Pointing at the same folder after a reset makes the next call find the id in the file,
        // not in memory.
        CoreServices.Data = new DirectoryDataFolder(f.DataRoot);
        Assert.Equal(id, SysFun.getDeviceUID());

        // The platform layer's id (same file) is the one sent; a damaged one is kept aside.
        var file = Path.Combine(f.DataRoot, SysFun.DeviceIdFile);
        // The line end is dropped while the mixed case is kept.
        File.WriteAllText(file, "0123456789abcdef0123456789ABCDEF\n");
        CoreServices.ResetAll();
        CoreServices.Data = new DirectoryDataFolder(f.DataRoot);
        Assert.Equal("0123456789abcdef0123456789ABCDEF", SysFun.getDeviceUID());

        File.WriteAllText(file, "not an id");
        CoreServices.ResetAll();
        CoreServices.Data = new DirectoryDataFolder(f.DataRoot);
        Assert.Matches("^[0-9a-f]{32}$", SysFun.getDeviceUID());
        Assert.Single(Directory.GetFiles(f.DataRoot, SysFun.DeviceIdFile + ".corrupt-*"));
    }
}
