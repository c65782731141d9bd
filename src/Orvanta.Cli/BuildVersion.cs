using System.Reflection;

namespace Orvanta.Cli;

/// <summary>The build's version number, stamped once in the build properties into every assembly.</summary>
public static class BuildVersion
{
    /// <summary>The whole number as decimal text (for example "1"), or "0" for an assembly built without it.</summary>
    public static string Of(Assembly assembly) =>
        assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "OrvantaVersion")?.Value ?? "0";
}
