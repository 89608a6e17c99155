using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Burrow.Game.StaticData;

/// <summary>
/// The version of a content folder: the first 16 hexadecimal digits of a SHA-256 over every data file under it,
/// each by its path relative to the folder (with '/', in ordinal order), its length and its bytes. Two games play
/// alike exactly when their content has one version: a replay names the version it was recorded on, and
/// <c>--version</c> prints it. Worked out once per folder and process.
/// </summary>
public static class ContentVersion
{
    public const int Digits = 16;

    private static readonly ConcurrentDictionary<string, string> Known = new(StringComparer.Ordinal);

    /// <summary>The version of the content this run reads.</summary>
    public static string Current => Of(ContentFiles.Default);

    public static string Of(ContentFiles files) => Known.GetOrAdd(files.Root, Compute);

    private static string Compute(string root)
    {
        var paths = new List<string>();
        if (Directory.Exists(root))
        {
            foreach (var file in Directory.GetFiles(root, "*" + ContentFiles.Extension, SearchOption.AllDirectories))
            {
                paths.Add(Path.GetRelativePath(root, file).Replace('\\', '/'));
            }
        }

        paths.Sort(StringComparer.Ordinal);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> length = stackalloc byte[8];
        foreach (var path in paths)
        {
            var bytes = File.ReadAllBytes(Path.Combine(root, path));
            hash.AppendData(Encoding.UTF8.GetBytes(path));
            hash.AppendData([0]);
            System.Buffers.Binary.BinaryPrimitives.WriteInt64LittleEndian(length, bytes.Length);
            hash.AppendData(length);
            hash.AppendData(bytes);
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset())[..Digits];
    }
}
