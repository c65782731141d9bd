/*
 * Checks which addresses UrlOpener accepts and the process start it builds for them. Opener
 * injects a delegate that records the ProcessStartInfo and reports success, so no program is
 * launched and a test can inspect what would have been run.
 */
using System.Diagnostics;

namespace Orvanta.Engine.Tests;

public class UrlOpenerTests
{
    private readonly List<ProcessStartInfo> _started = new();

    private UrlOpener Opener() => new(psi =>
    {
        _started.Add(psi);
        return true;
    });

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("mailto:a@b.c")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("http://")]
    [InlineData("https://example.com/\n--flag")]
    [InlineData("/usr/bin/evil")]
    public void Refuses_anything_but_absolute_http_and_https(string? url)
    {
        Assert.False(Opener().Open(url));
        // Returning false is not enough: the start delegate must not have been called either.
        Assert.Empty(_started);
    }

    [Theory]
    [InlineData("https://example.com/store?id=1&x=2", "https://example.com/store?id=1&x=2")]
    [InlineData("http://127.0.0.1:8080/a b", "http://127.0.0.1:8080/a%20b")]
    [InlineData("HTTPS://Example.com/; rm -rf ~", "https://example.com/;%20rm%20-rf%20~")]
    public void Passes_the_address_as_one_argument_without_a_shell(string url, string passed)
    {
        Assert.True(Opener().Open(url));
        var psi = Assert.Single(_started);
        Assert.False(psi.UseShellExecute);
        Assert.Equal(UrlOpener.OpenerProgram(), psi.FileName);
        // The passed form is the normalised one: scheme and host in lower case, spaces as %20. It
        // must be a single ArgumentList entry, with Arguments left empty, since Process.Start
        // rejects a start info that fills both.
        Assert.Equal(new[] { passed }, psi.ArgumentList);
        Assert.Equal("", psi.Arguments);
    }

    [Fact]
    public void A_missing_opener_program_is_a_refusal_not_a_crash()
    {
        // Win32Exception is what Process.Start throws when the program cannot be found.
        var opener = new UrlOpener(_ => throw new System.ComponentModel.Win32Exception(2, "not found"));
        Assert.False(opener.Open("https://example.com"));
    }
}
