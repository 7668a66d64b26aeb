using System.Globalization;
using System.Numerics;
using System.Text;

namespace SprinkleKitchen.Game;

/// <summary>
/// Reads the width and height of an SVG straight from its opening &lt;svg&gt; tag, as the art generators write it
/// (the tag first, plain numbers in double quotes), without an XML reader: a scene build looks up hundreds of
/// pictures' sizes. Anything else (a declaration first, entities, a repeated attribute, a unit other than px)
/// is left to the XML reader, so what counts as a valid picture stays the reader's rule.
/// </summary>
public static class SvgRootSize
{
    /// <summary>How many bytes of the file are enough to hold the opening tag.</summary>
    public const int HeadBytes = 1024;

    /// <summary>The size from <paramref name="head"/> (the file's first bytes); false when the reader must decide.</summary>
    public static bool TryRead(ReadOnlySpan<byte> head, out Vector2 size)
    {
        size = default;
        if (!head.StartsWith("<svg"u8) || head.Length < 5 || !IsSpace(head[4])) return false;
        var end = head.IndexOf((byte)'>');
        if (end < 0) return false;
        var tag = head[4..end];
        if (tag.EndsWith("/"u8)) return false;
        if (tag.IndexOfAny("<&'"u8) >= 0) return false;

        float width = 0, height = 0;
        bool sawWidth = false, sawHeight = false;
        Span<Range> seen = stackalloc Range[16];
        var count = 0;
        var i = 0;
        while (true)
        {
            while (i < tag.Length && IsSpace(tag[i])) i++;
            if (i == tag.Length) break;
            var nameStart = i;
            while (i < tag.Length && tag[i] != '=' && !IsSpace(tag[i])) i++;
            // name="value" with nothing between: the reader allows spaces around '=', this path does not
            if (i + 1 >= tag.Length || tag[i] != '=' || tag[i + 1] != '"' || i == nameStart) return false;
            var name = nameStart..i;
            var valueStart = i + 2;
            var close = tag[valueStart..].IndexOf((byte)'"');
            if (close < 0) return false;
            var value = tag.Slice(valueStart, close);
            i = valueStart + close + 1;
            if (i < tag.Length && !IsSpace(tag[i])) return false;

            if (count == seen.Length) return false;
            foreach (var other in seen[..count])
                if (tag[other].SequenceEqual(tag[name])) return false;
            seen[count++] = name;

            if (tag[name].SequenceEqual("width"u8))
            {
                if (!TryLength(value, out width)) return false;
                sawWidth = true;
            }
            else if (tag[name].SequenceEqual("height"u8))
            {
                if (!TryLength(value, out height)) return false;
                sawHeight = true;
            }
        }
        if (!sawWidth || !sawHeight || width <= 0 || height <= 0) return false;
        size = new Vector2(width, height);
        return true;
    }

    // A plain number, optionally in px, the only lengths the generators write.
    private static bool TryLength(ReadOnlySpan<byte> value, out float length)
    {
        length = 0;
        if (value.EndsWith("px"u8)) value = value[..^2];
        if (value.IsEmpty || value.Length > 32) return false;
        foreach (var b in value)
            if (b is not ((>= (byte)'0' and <= (byte)'9') or (byte)'.' or (byte)'-' or (byte)'+' or (byte)'e' or (byte)'E')) return false;
        Span<char> chars = stackalloc char[value.Length];
        Encoding.ASCII.GetChars(value, chars);
        return float.TryParse(chars, NumberStyles.Float, CultureInfo.InvariantCulture, out length);
    }

    private static bool IsSpace(byte b) => b is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r';
}
