/*
 * Checks how AtlasPacker places pictures on square pages, reuses the room they leave, and opens,
 * gives up and renumbers pages. Place and AssertApart carry the common checks: a placement must
 * succeed, and slots on one page must not overlap. Most expected areas and page numbers depend on
 * the order of the calls, so reordering placements or frees changes what a test means.
 */
using SprinkleKitchen.Desktop.Rendering;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class AtlasPackerTests
{
    /// <summary>
    /// Fails the test, naming the size, when there is no place. It drops the flag telling whether a
    /// page was opened, so tests that need it call TryPlace themselves.
    /// </summary>
    private static AtlasPacker.Slot Place(AtlasPacker packer, int w, int h, Func<int, bool>? usable = null, bool newPage = true)
    {
        Assert.True(packer.TryPlace(w, h, usable, newPage, out var slot, out _), $"no place for {w}x{h}");
        return slot;
    }

    /// <summary>
    /// Slots that merely touch are accepted, since Intersects is false for shared edges. Slots on
    /// different pages may have the same area, so only pairs on one page are compared.
    /// </summary>
    private static void AssertApart(IReadOnlyList<AtlasPacker.Slot> slots, int pageSize)
    {
        foreach (var s in slots)
            Assert.True(new Rectangle(0, 0, pageSize, pageSize).Contains(s.Area), $"{s.Area} is off its page");
        for (var i = 0; i < slots.Count; i++)
            for (var j = i + 1; j < slots.Count; j++)
                if (slots[i].Page == slots[j].Page) Assert.False(slots[i].Area.Intersects(slots[j].Area), $"{slots[i].Area} overlaps {slots[j].Area}");
    }

    [Fact]
    public void A_scene_of_mixed_small_pictures_shares_one_page_without_overlaps()
    {
        var packer = new AtlasPacker(1024);
        var slots = new List<AtlasPacker.Slot>();
        // Tiles, choices, round buttons and icons, in the order a scene asks for them.
        int[][] sizes = [[172, 152], [182, 182], [152, 152], [142, 142], [282, 282], [172, 172], [222, 222], [40, 90]];
        for (var round = 0; round < 2; round++)
            foreach (var s in sizes) slots.Add(Place(packer, s[0], s[1]));

        // The sixteen pictures cover 529,056 of 1,048,576 pixels, about half the page, so the
        // packer may waste some room but not much more than that.
        Assert.All(slots, s => Assert.Equal(0, s.Page));
        AssertApart(slots, 1024);
    }

    [Fact]
    public void A_full_page_opens_the_next_and_an_emptied_page_is_given_up_and_its_number_reused()
    {
        var packer = new AtlasPacker(256);
        // Four 128 squares fill a 256 page exactly, which forces the fifth onto page 1.
        var first = Enumerable.Range(0, 4).Select(_ => Place(packer, 128, 128)).ToList();
        var second = Place(packer, 128, 128);

        Assert.All(first, s => Assert.Equal(0, s.Page));
        Assert.Equal(1, second.Page);
        // A picture wider than the page is refused even when a new page is allowed.
        Assert.False(packer.TryPlace(300, 10, null, true, out _, out _));

        // Free answers true only when it empties the page, so the first three give false and the
        // fourth true. ToList makes the frees run here, once each.
        Assert.DoesNotContain(true, first.Take(3).Select(packer.Free).ToList());
        Assert.True(packer.Free(first[3]));
        Assert.Equal(1, packer.PageCount);
        // The second page has no room for a whole page's picture: a new page takes the first number free.
        Assert.True(packer.TryPlace(256, 256, null, true, out var again, out var opened));
        Assert.Equal((0, true), (again.Page, opened));
    }

    [Fact]
    public void Gaps_left_by_pictures_let_go_are_filled_again_and_join_up()
    {
        var packer = new AtlasPacker(300);
        var row = Enumerable.Range(0, 3).Select(_ => Place(packer, 100, 100)).ToList();
        var kept = Place(packer, 100, 100); // the second shelf keeps the page open

        packer.Free(row[0]);
        packer.Free(row[1]);
        // The two gaps side by side take a picture as wide as both.
        var wide = Place(packer, 200, 100);
        Assert.Equal(new Rectangle(0, 0, 200, 100), wide.Area);
        packer.Free(row[2]);
        // A picture slightly lower than the gap, 96 against 100, still goes into it rather than
        // onto a new page.
        var narrow = Place(packer, 100, 96);
        Assert.Equal(new Rectangle(200, 0, 100, 96), narrow.Area);
        AssertApart([wide, narrow, kept], 300);
    }

    [Fact]
    public void Pages_not_allowed_are_passed_over_and_a_new_page_is_opened_only_when_asked()
    {
        var packer = new AtlasPacker(512);
        Place(packer, 100, 100);

        // Page 0 has room but is ruled out by the filter, and no new page may be opened, so the
        // call must fail.
        Assert.False(packer.TryPlace(100, 100, page => page != 0, newPage: false, out _, out _));
        var elsewhere = Place(packer, 100, 100, page => page != 0);
        Assert.Equal(1, elsewhere.Page);
        Assert.Equal(0, Place(packer, 100, 100, page => page != 1, newPage: false).Page);
    }

    [Fact]
    public void Pages_covered_less_than_a_share_are_sparse()
    {
        var packer = new AtlasPacker(100);
        // Each full-width picture is expected on a page of its own, giving shares of 0.6, 0.5 and
        // 0.45.
        var first = Place(packer, 100, 60);
        var second = Place(packer, 100, 50);
        var third = Place(packer, 100, 45);
        Assert.Equal([0, 1, 2], new[] { first.Page, second.Page, third.Page });

        Assert.Empty(packer.Sparse(0.25));
        packer.Free(first);
        // The filter applies to pages already open: refusing them all still yields a new one.
        Assert.Equal(0, Place(packer, 10, 10, usable: _ => false).Page); // a new page in the first number free, a hundredth covered
        Assert.Equal([0], packer.Sparse(0.25));
        // Page 1 is covered by exactly 0.5 and is left out, so the limit itself does not count as
        // sparse.
        Assert.Equal([0, 2], packer.Sparse(0.5));
        Assert.Equal(0.5, packer.Filled(1));
    }
}
