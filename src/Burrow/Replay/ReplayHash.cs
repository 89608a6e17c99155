using System.Security.Cryptography;
using System.Text;

namespace Burrow.Replay;

/// <summary>The hashes a replay claims and a replay run prints: SHA-256, in lower-case hexadecimal.</summary>
public static class ReplayHash
{
    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));
}
