using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace SprinkleKitchen.Desktop.Rendering;

/// <summary>
/// Where small pictures go on square atlas pages: on the fullest page with room, in shelves, rows of one height, each
/// picture on the lowest shelf it fits. A picture let go leaves a gap its shelf reuses; a page with nothing left on it is given up, and its number
/// goes to the next new page.
/// </summary>
public sealed class AtlasPacker(int pageSize)
{
    /// <summary>Shelf heights are rounded up to this, so pictures of nearly one height share a shelf.</summary>
    public const int ShelfStep = 8;

    public readonly record struct Slot(int Page, Rectangle Area);

    private sealed class Shelf(int y, int height)
    {
        public readonly int Y = y, Height = height;
        public int End;
        /// <summary>Gaps left by pictures let go (x, width), in x order, none touching <see cref="End"/>.</summary>
        public readonly List<(int X, int Width)> Gaps = new();
    }

    private sealed class Page
    {
        public readonly List<Shelf> Shelves = new();
        public int Top;
        public int Count;
        public long Area;
    }

    private readonly List<Page?> _pages = new();
    private readonly List<int> _order = new();

    public int PageSize { get; } = pageSize;

    /// <summary>Pages in use (numbers below <see cref="PageSlots"/> may be free).</summary>
    public int PageCount => _pages.Count(p => p != null);
    public int PageSlots => _pages.Count;

    /// <summary>The share of page <paramref name="page"/> its pictures cover (0 for a page given up).</summary>
    public double Filled(int page) => _pages[page] is { } p ? p.Area / ((double)PageSize * PageSize) : 0;

    /// <summary>The pages in use less than <paramref name="share"/> covered.</summary>
    public List<int> Sparse(double share)
    {
        var sparse = new List<int>();
        for (var i = 0; i < _pages.Count; i++)
            if (_pages[i] != null && Filled(i) < share) sparse.Add(i);
        return sparse;
    }

    /// <summary>Places a <paramref name="width"/> by <paramref name="height"/> area on a page <paramref name="usable"/>
    /// allows (all when null), or on a new page when none has room and <paramref name="newPage"/> allows; false when
    /// it finds no place. <paramref name="opened"/> tells whether the slot is on a new page.</summary>
    public bool TryPlace(int width, int height, Func<int, bool>? usable, bool newPage, out Slot slot, out bool opened)
    {
        opened = false;
        slot = default;
        if (width <= 0 || height <= 0 || width > PageSize || height > PageSize) return false;
        // The fullest page first, so that pages emptying out are left to empty.
        _order.Clear();
        for (var i = 0; i < _pages.Count; i++)
            if (_pages[i] != null && (usable == null || usable(i))) _order.Add(i);
        _order.Sort((a, b) => _pages[b]!.Area.CompareTo(_pages[a]!.Area));
        foreach (var i in _order)
            if (TryPlaceOn(_pages[i]!, width, height, out var area))
            {
                slot = new Slot(i, area);
                return true;
            }
        if (!newPage) return false;
        var index = _pages.IndexOf(null);
        if (index < 0)
        {
            index = _pages.Count;
            _pages.Add(null);
        }
        var fresh = new Page();
        _pages[index] = fresh;
        TryPlaceOn(fresh, width, height, out var first);
        slot = new Slot(index, first);
        opened = true;
        return true;
    }

    /// <summary>Lets a slot go; returns true when its page is left empty (and is given up).</summary>
    public bool Free(Slot slot)
    {
        var page = _pages[slot.Page] ?? throw new InvalidOperationException("The atlas page is already given up.");
        var area = slot.Area;
        var shelf = page.Shelves.First(s => s.Y == area.Y);
        AddGap(shelf, area.X, area.Width);
        page.Area -= (long)area.Width * area.Height;
        if (--page.Count > 0) return false;
        _pages[slot.Page] = null;
        return true;
    }

    private static void AddGap(Shelf shelf, int x, int width)
    {
        var gaps = shelf.Gaps;
        var at = 0;
        while (at < gaps.Count && gaps[at].X < x) at++;
        gaps.Insert(at, (x, width));
        // Gaps side by side become one; a gap reaching the shelf's end gives the end back.
        if (at + 1 < gaps.Count && gaps[at].X + gaps[at].Width == gaps[at + 1].X)
        {
            gaps[at] = (gaps[at].X, gaps[at].Width + gaps[at + 1].Width);
            gaps.RemoveAt(at + 1);
        }
        if (at > 0 && gaps[at - 1].X + gaps[at - 1].Width == gaps[at].X)
        {
            gaps[at - 1] = (gaps[at - 1].X, gaps[at - 1].Width + gaps[at].Width);
            gaps.RemoveAt(at);
            at--;
        }
        if (gaps[at].X + gaps[at].Width == shelf.End)
        {
            shelf.End = gaps[at].X;
            gaps.RemoveAt(at);
        }
    }

    private bool TryPlaceOn(Page page, int width, int height, out Rectangle area)
    {
        // The lowest shelf that takes it, so tall shelves stay for tall pictures.
        Shelf? best = null;
        var gap = -1;
        foreach (var shelf in page.Shelves)
        {
            if (shelf.Height < height || (best != null && shelf.Height >= best.Height)) continue;
            var g = shelf.Gaps.FindIndex(x => x.Width >= width);
            if (g < 0 && shelf.End + width > PageSize) continue;
            best = shelf;
            gap = g;
        }
        if (best == null)
        {
            var shelfHeight = Math.Min(PageSize, (height + ShelfStep - 1) / ShelfStep * ShelfStep);
            if (page.Top + shelfHeight > PageSize)
            {
                area = default;
                return false;
            }
            best = new Shelf(page.Top, shelfHeight);
            page.Top += shelfHeight;
            page.Shelves.Add(best);
        }
        int x;
        if (gap >= 0)
        {
            var (gx, gw) = best.Gaps[gap];
            x = gx;
            if (gw == width) best.Gaps.RemoveAt(gap);
            else best.Gaps[gap] = (gx + width, gw - width);
        }
        else
        {
            x = best.End;
            best.End += width;
        }
        page.Count++;
        page.Area += (long)width * height;
        area = new Rectangle(x, best.Y, width, height);
        return true;
    }
}
