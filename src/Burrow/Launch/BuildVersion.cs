using System.Reflection;

namespace Burrow.Launch;

/// <summary>
/// The program's version and the content version it was built with: the hash of the authored files it ships,
/// computed at build time (see Burrow.csproj), so that two builds that play the same content say so.
/// </summary>
public static class BuildVersion
{
    private static readonly Assembly Program = typeof(BuildVersion).Assembly;

    /// <summary>The program's version, with the source revision it was built from when the build knew it ("1.0.0+1a2b3c4").</summary>
    public static string Version { get; } = Shorten(Program.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown");

    /// <summary>Twelve hex digits of the shipped content's hash.</summary>
    public static string ContentVersion { get; } =
        Program.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "ContentVersion")?.Value ?? "unknown";

    /// <summary>What --version prints and the developer's window title shows.</summary>
    public static string Line => $"Burrow {Version} (content {ContentVersion})";

    /// <summary>A full source revision is forty hex digits; seven tell it apart as git does.</summary>
    private static string Shorten(string version)
    {
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 && version.Length > plus + 8 ? version[..(plus + 8)] : version;
    }
}
