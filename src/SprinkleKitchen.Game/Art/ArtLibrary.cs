using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Xml;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The game's pictures: every SVG under Art/ travels inside this assembly and is known by its path
/// without the extension ("Shell/btn_play"). A sprite's native size, in canvas units, is the SVG's
/// width and height. The library is read once and never changes, so one instance serves every run.
/// </summary>
public sealed class ArtLibrary
{
    private const string Prefix = "Art/";
    private static readonly Lazy<ArtLibrary> Shared = new(() => new ArtLibrary(typeof(ArtLibrary).Assembly));

    private readonly Assembly _assembly;
    private readonly Dictionary<string, string> _resourceByKey = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    private ArtLibrary(Assembly assembly)
    {
        _assembly = assembly;
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(Prefix, StringComparison.Ordinal) || !resource.EndsWith(".svg", StringComparison.Ordinal)) continue;
            var key = resource[Prefix.Length..^4].Replace('\\', '/');
            _resourceByKey[key] = resource;
        }
    }

    public static ArtLibrary Instance => Shared.Value;

    public IReadOnlyCollection<string> Keys => _resourceByKey.Keys;

    public bool Contains(string key) => _resourceByKey.ContainsKey(key);

    /// <summary>The sprite for a key; a missing picture fails at once with its name.</summary>
    public Sprite Get(string key)
    {
        lock (_gate)
        {
            if (_sprites.TryGetValue(key, out var sprite)) return sprite;
            sprite = new Sprite(key, ReadSize(key));
            _sprites[key] = sprite;
            return sprite;
        }
    }

    /// <summary>The SVG text of a picture, as committed.</summary>
    public byte[] GetSvg(string key)
    {
        if (!_resourceByKey.TryGetValue(key, out var resource))
            throw new KeyNotFoundException($"There is no picture 'Art/{key}.svg' in the game.");
        using var stream = _assembly.GetManifestResourceStream(resource)!;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    private Vector2 ReadSize(string key)
    {
        if (_resourceByKey.TryGetValue(key, out var resource))
        {
            using var stream = _assembly.GetManifestResourceStream(resource)!;
            Span<byte> head = stackalloc byte[SvgRootSize.HeadBytes];
            if (SvgRootSize.TryRead(head[..stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false)], out var size)) return size;
        }
        using var reader = XmlReader.Create(new MemoryStream(GetSvg(key)), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        try
        {
            reader.MoveToContent();
            if (reader.LocalName != "svg") throw new FormatException("the root element is not <svg>");
            var w = Length(reader.GetAttribute("width"));
            var h = Length(reader.GetAttribute("height"));
            if (w <= 0 || h <= 0) throw new FormatException("it needs a positive width and height (its size in canvas units)");
            return new Vector2(w, h);
        }
        catch (Exception e) when (e is XmlException or FormatException)
        {
            throw new InvalidDataException($"The picture 'Art/{key}.svg' cannot be read: {e.Message}", e);
        }
    }

    private static float Length(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return 0;
        var v = value.Trim();
        if (v.EndsWith("px", StringComparison.Ordinal)) v = v[..^2];
        return float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0;
    }
}
