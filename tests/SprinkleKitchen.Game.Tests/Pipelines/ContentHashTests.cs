/*
 * Checks that hashing equal bytes in separate arrays gives equal results and that small edits,
 * swaps and length changes give different ones. Every input goes through one helper that returns
 * the hash as hex text, because byte arrays would compare by reference and not by content.
 */
using SprinkleKitchen.Desktop.Art;

namespace SprinkleKitchen.Game.Tests.Pipelines;

public class ContentHashTests
{
    private static string Hash(byte[] data)
    {
        var into = new byte[ContentHash.Size];
        ContentHash.Of(data, into);
        return Convert.ToHexString(into);
    }

    [Fact]
    public void The_same_bytes_give_the_same_hash_and_any_change_gives_another()
    {
        // 4099 is 512 × 8 + 3, so three bytes are left after the last whole 8-byte word. The
        // values wrap at 256, yet neighbouring words still differ, so swapping the first two is a
        // real change.
        var pixels = Enumerable.Range(0, 4099).Select(i => (byte)(i * 7)).ToArray();
        byte[] Flipped(int at, int bit)
        {
            var copy = pixels.ToArray();
            copy[at] ^= (byte)(1 << bit);
            return copy;
        }

        var variants = new Dictionary<string, byte[]>
        {
            ["first bit"] = Flipped(0, 0),
            ["a middle word's top bit"] = Flipped(2048, 7),
            ["the tail's last byte"] = Flipped(4098, 3),
            ["a zero byte more"] = [.. pixels, 0],
            ["a byte less"] = pixels[..^1],
            ["two words swapped"] = [.. pixels[8..16], .. pixels[..8], .. pixels[16..]],
            ["nothing"] = [],
            ["one zero byte"] = [0],
        };

        Assert.Equal(Hash(pixels), Hash(pixels.ToArray()));
        var hashes = variants.ToDictionary(v => v.Key, v => Hash(v.Value));
        hashes["the original"] = Hash(pixels);
        // Nine inputs must give nine distinct hashes; a single collision lowers the right-hand
        // count.
        Assert.Equal(hashes.Count, hashes.Values.Distinct().Count());
    }
}
