using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;

namespace SprinkleKitchen.Desktop.Art;

/// <summary>
/// A 128-bit fingerprint of bytes, for the art cache's file names (a picture's SVG) and its damage check (the pixels):
/// two lanes of multiply-rotate rounds over 64-bit words, each finished with an avalanche. It only has to tell changed
/// or damaged content apart, so it needs no cryptographic library (OpenSSL's is several MB of memory once mapped),
/// and it is several times quicker over a picture's pixels. Feed the parts in the same order to get the same result.
/// </summary>
public struct ContentHash
{
    public const int Size = 16;

    private const ulong Prime1 = 0x9E3779B185EBCA87;
    private const ulong Prime2 = 0xC2B2AE3D27D4EB4F;
    private const ulong Prime3 = 0x165667B19E3779F9;

    private ulong _a = 0x27D4EB2F165667C5;
    private ulong _b = 0x85EBCA77C2B2AE63;
    private long _length;

    public ContentHash()
    {
    }

    public static void Of(ReadOnlySpan<byte> data, Span<byte> into)
    {
        var hash = new ContentHash();
        hash.Append(data);
        hash.Finish(into);
    }

    public void Append(ReadOnlySpan<byte> data)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (var word in words) Round(word);
        var tail = data[(words.Length * sizeof(ulong))..];
        if (tail.Length > 0)
        {
            Span<byte> last = stackalloc byte[sizeof(ulong)];
            last.Clear();
            tail.CopyTo(last);
            // The tail's length in the top byte, so "ab" and "ab\0" differ.
            last[^1] ^= (byte)(0x80 | tail.Length);
            Round(BinaryPrimitives.ReadUInt64LittleEndian(last));
        }
        _length += data.Length;
    }

    public readonly void Finish(Span<byte> into)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(into, Avalanche(_a ^ (ulong)_length));
        BinaryPrimitives.WriteUInt64LittleEndian(into[sizeof(ulong)..], Avalanche(_b + (ulong)_length * Prime3));
    }

    private void Round(ulong word)
    {
        _a = BitOperations.RotateLeft(_a + word * Prime2, 31) * Prime1;
        _b = BitOperations.RotateLeft(_b ^ (word * Prime1), 27) * Prime2 + Prime3;
    }

    // MurmurHash3's 64-bit finaliser: every input bit reaches every output bit.
    private static ulong Avalanche(ulong h)
    {
        h ^= h >> 33;
        h *= 0xFF51AFD7ED558CCD;
        h ^= h >> 33;
        h *= 0xC4CEB9FE1A85EC53;
        h ^= h >> 33;
        return h;
    }
}
