using SkiaSharp;

namespace SprinkleKitchen.Desktop.Diagnostics;

/// <summary>
/// Tells a screenshot of a drawn scene from a blank or nearly blank one: a drawn scene has more than a few
/// distinct colours and no single colour covering almost all of it.
/// </summary>
public static class GalleryCheck
{
    public const int MinimumDistinctColours = 12;
    public const double MaximumDominantShare = 0.97;

    public readonly record struct Verdict(int DistinctColours, double DominantShare)
    {
        public bool IsDrawn => DistinctColours >= MinimumDistinctColours && DominantShare <= MaximumDominantShare;

        public override string ToString() =>
            $"{DistinctColours} distinct colours, the commonest covers {DominantShare:P1}";
    }

    /// <summary>Looks at RGBA pixels (alpha ignored).</summary>
    public static Verdict Inspect(ReadOnlySpan<byte> rgba)
    {
        var counts = new Dictionary<int, int>();
        var pixels = rgba.Length / 4;
        for (var i = 0; i < pixels; i++)
        {
            var key = rgba[i * 4] << 16 | rgba[i * 4 + 1] << 8 | rgba[i * 4 + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        var dominant = counts.Count == 0 ? 0 : counts.Values.Max();
        return new Verdict(counts.Count, pixels == 0 ? 1 : dominant / (double)pixels);
    }

    /// <summary>Checks every PNG in the folder; writes one line per picture and returns the exit code
    /// (0 when there is at least one picture and every picture shows a drawn scene).</summary>
    public static int CheckFolder(string folder, TextWriter output)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal).ToArray() : [];
        if (files.Length == 0)
        {
            output.WriteLine($"gallery check: no pictures in {folder}");
            return 1;
        }
        var failed = 0;
        foreach (var file in files)
        {
            using var decoded = SKBitmap.Decode(file);
            if (decoded == null)
            {
                output.WriteLine($"gallery check: {Path.GetFileName(file)} is not a readable PNG");
                failed++;
                continue;
            }
            using var rgba = decoded.Copy(SKColorType.Rgba8888);
            var verdict = Inspect(rgba.GetPixelSpan());
            output.WriteLine($"gallery check: {Path.GetFileName(file)} {(verdict.IsDrawn ? "drawn" : "BLANK")}: {verdict}");
            if (!verdict.IsDrawn) failed++;
        }
        return failed == 0 ? 0 : 1;
    }
}
