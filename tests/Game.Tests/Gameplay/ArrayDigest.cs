using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Game.Tests.Gameplay;

/// <summary>A short fingerprint of an array's exact bytes, for pinning built meshes bit for bit.</summary>
internal static class ArrayDigest
{
    /// <summary>The first twelve hex digits of the SHA-256 of the array's bytes.</summary>
    public static string Of<T>(T[] values) where T : struct =>
        Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(values.AsSpan())))[..12];
}
