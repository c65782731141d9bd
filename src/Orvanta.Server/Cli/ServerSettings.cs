using Microsoft.Extensions.Configuration;
using Orvanta.Cli;

namespace Orvanta.Server.Cli;

/// <summary>
/// Where each setting comes from, first found wins: the command line ("--rate-save 30"), the
/// environment as ORVANTA_SERVER_RATE_SAVE, then the configuration: the settings file's "Orvanta"
/// section ({"Orvanta": {"rate-save": 30}}) and the framework's variables (Orvanta__rate-save;
/// ASPNETCORE_URLS for the addresses).
/// </summary>
internal sealed class ServerSettings(IReadOnlyDictionary<string, string> given, Func<string, string?> environment, IConfiguration configuration)
{
    public const string EnvironmentPrefix = "ORVANTA_SERVER_";

    public const string Section = "Orvanta";

    public IConfiguration Configuration { get; } = configuration;

    /// <summary>The settings file (JSON) and the process's environment as the framework reads them.</summary>
    public static IConfiguration LoadConfiguration(string? file)
    {
        var builder = new ConfigurationBuilder();
        if (file is not null)
        {
            var full = Path.GetFullPath(file);
            if (!File.Exists(full)) throw new UsageException($"--config {file}: no such file");
            builder.AddJsonFile(full, optional: false, reloadOnChange: false);
        }
        builder.AddEnvironmentVariables();
        try
        {
            return builder.Build();
        }
        catch (InvalidDataException e)
        {
            // A settings file that is not JSON: name it and the place, stop before serving anything.
            throw new InvalidOperationException($"The settings file {file} cannot be read: {e.InnerException?.Message ?? e.Message}");
        }
    }

    public string? Get(string name)
    {
        if (given.TryGetValue(name, out var value)) return value;
        if (environment(EnvironmentPrefix + name.ToUpperInvariant().Replace('-', '_')) is { } fromEnvironment) return fromEnvironment;
        if (Configuration[$"{Section}:{name}"] is { } fromFile) return fromFile;
        return name == "urls" ? Configuration["ASPNETCORE_URLS"] : null;
    }

    public int? GetInt(string name, int least = int.MinValue) => CliRunner.Whole("--" + name, Get(name), least);

    public bool? GetBool(string name) => Get(name)?.ToLowerInvariant() switch
    {
        null => null,
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw new UsageException($"--{name} needs true or false, not \"{Get(name)}\""),
    };
}
