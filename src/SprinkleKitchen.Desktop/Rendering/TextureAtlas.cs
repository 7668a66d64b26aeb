using Microsoft.Xna.Framework.Graphics;
using SprinkleKitchen.Desktop.Art;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// Small pictures share texture pages, so that a run of them (tiles and their choices, round buttons, icons) is drawn
/// in one batch: on Mesa's software GL every change of texture between sprites costs the frame about 50 µs (the
/// donut decoration scene's 43 sprites took 2.4 ms a frame from 35 textures, 0.6 ms from one). Each picture is kept
/// with a one-pixel border of its own edge pixels, so it is filtered at its edge exactly as a texture of its own is
/// (clamped). A new picture goes on the fullest page the last frame did not draw from while one has room (writing a
/// page in use makes the GPU finish that frame first), else on one in use rather than a new page: a page for each
/// frame's few new pictures would split the batches again.
/// </summary>
public sealed class TextureAtlas(GraphicsDevice device, int pageSize = TextureAtlas.PageSize, int largestSide = TextureAtlas.LargestSide) : IDisposable
{
    public const int PageSize = 1440;
    /// <summary>The largest picture (either side, in pixels) put on a page.</summary>
    public const int LargestSide = 176;
    public const int Border = 1;

    private readonly AtlasPacker _packer = new(pageSize);
    private readonly List<Texture2D?> _pages = new();
    private readonly List<long> _lastDrawn = new();
    private readonly List<bool> _draining = new();
    private readonly byte[] _bordered = new byte[(largestSide + 2 * Border) * (largestSide + 2 * Border) * 4];
    private long _frame;

    /// <summary>Below this share of a page covered, a page's pictures are moved onto fuller pages (see <see cref="Drain"/>).</summary>
    public const double SparseShare = 0.5;

    public bool Takes(int width, int height) => width <= largestSide && height <= largestSide;

    /// <summary>A new page is opened only while pictures held at their shown size are going up (a panel of choices,
    /// icons on tabs: the runs of small pictures a page is for): a page costs its whole size at once, while the few
    /// small pictures of other scenes cost little as textures of their own.</summary>
    private bool _newPages;

    /// <summary>Before a run of uploads: whether pictures held at their shown size are among them.</summary>
    public void Arriving(bool shownSmall) => _newPages = shownSmall;

    /// <summary>Once a frame, before it draws (its uploads come before it).</summary>
    public void BeginFrame() => _frame++;

    /// <summary>The page's texture is drawn from in this frame.</summary>
    public void Drawn(in AtlasPacker.Slot slot) => _lastDrawn[slot.Page] = _frame;

    /// <summary>Puts a picture on a page; false when it is too large for one.</summary>
    public bool TryPlace(RasterImage image, out SpriteTexture texture, out AtlasPacker.Slot slot)
    {
        texture = default;
        slot = default;
        if (!Takes(image.Width, image.Height)) return false;
        var (w, h) = (image.Width + 2 * Border, image.Height + 2 * Border);
        // A page the last frame drew from (or this one, when a scene's opening frame is drawn again) is left alone
        // while another has room.
        if (!_packer.TryPlace(w, h, page => !_draining[page] && _lastDrawn[page] < _frame, newPage: false, out slot, out var opened) &&
            !_packer.TryPlace(w, h, page => !_draining[page], newPage: _newPages, out slot, out opened)) return false;
        while (_pages.Count <= slot.Page)
        {
            _pages.Add(null);
            _lastDrawn.Add(-1);
            _draining.Add(false);
        }
        var page = _pages[slot.Page];
        if (opened || page == null)
        {
            page?.Dispose();
            page = _pages[slot.Page] = new Texture2D(device, pageSize, pageSize, false, SurfaceFormat.Color);
            _lastDrawn[slot.Page] = -1;
            _draining[slot.Page] = false;
        }
        Bordered(image.PremultipliedRgba, image.Width, image.Height, _bordered);
        TextureUpload.SetData(page, slot.Area, _bordered);
        var a = slot.Area;
        texture = new SpriteTexture(page, new Rectangle(a.X + Border, a.Y + Border, image.Width, image.Height));
        return true;
    }

    /// <summary>
    /// Marks the pages that pictures let go have left less than half covered: nothing new goes on them, and the
    /// pictures still on them are to be put on other pages, or as textures of their own when they are few, so that a
    /// few pictures kept from scene to scene do not hold a whole page. Returns whether any page was marked.
    /// </summary>
    public bool Drain()
    {
        var any = false;
        foreach (var page in _packer.Sparse(SparseShare))
        {
            any |= !_draining[page];
            _draining[page] = true;
        }
        return any;
    }

    /// <summary>Whether the picture's page is being emptied.</summary>
    public bool IsDraining(in AtlasPacker.Slot slot) => _draining[slot.Page];

    /// <summary>Lets a picture's place go; a page left empty gives its texture up.</summary>
    public void Free(in AtlasPacker.Slot slot)
    {
        if (!_packer.Free(slot)) return;
        _pages[slot.Page]?.Dispose();
        _pages[slot.Page] = null;
    }

    /// <summary>Writes a <paramref name="width"/> by <paramref name="height"/> RGBA picture into <paramref name="into"/>
    /// with a one-pixel border copied from its edge, row by row (width + 2 pixels a row).</summary>
    public static void Bordered(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> into)
    {
        var row = width * 4;
        var outRow = row + 8 * Border;
        for (var y = 0; y < height + 2; y++)
        {
            var from = pixels.Slice(Math.Clamp(y - 1, 0, height - 1) * row, row);
            var to = into.Slice(y * outRow, outRow);
            from[..4].CopyTo(to);
            from.CopyTo(to[4..]);
            from[^4..].CopyTo(to[(4 + row)..]);
        }
    }

    public void Dispose()
    {
        foreach (var page in _pages) page?.Dispose();
        _pages.Clear();
    }
}
