namespace Orvanta.Server;

/// <summary>The one place the server reads the machine's clock: when a report arrived, when a record was written, log stamps.</summary>
public static class ServerClock
{
#pragma warning disable RS0030 // the clock seam itself
    public static DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
#pragma warning restore RS0030
}
