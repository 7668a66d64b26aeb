using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Pizza;

/// <summary>The endless belts: tiles running right, jumping back by three tile widths, the plain tile dropping
/// its riders and the glass tile drawing its glasses again.</summary>
public class BeltTileTests
{
    private const float Frame = 1f / 60;

    private static (EngineHost host, HeadlessDriver driver) Host(Action<EngineHost, Transform> build, int seed = 7)
    {
        var layout = new DelegateSceneLayout("Belts", h =>
        {
            var canvas = h.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            build(h, canvas.transform);
        });
        var host = new EngineHost([layout], new EngineServices(), new HostOptions { Seed = seed });
        host.LoadNow("Belts");
        return (host, new HeadlessDriver(host));
    }

    private static GameObject Tile<T>(EngineHost h, Transform parent, float x, float y = -300) where T : Component, new()
    {
        var tile = h.CreateObject("Tile", parent);
        tile.transform.localPosition = new Vector3(x, y, 0);
        tile.AddComponent<T>();
        return tile;
    }

    // A belt tile runs 5 world units (540 canvas units) a second, by the frame's time: 9 canvas units in a frame
    // of 1/60 s, 54 in one of 0.1 s.
    [Theory]
    [InlineData(2700f, 1 / 60f, 2709f, false)]    // well short of the end: moves on
    [InlineData(2754f, 1 / 60f, 2763f, false)]    // ends the frame just short of 2764: still moves on
    [InlineData(2700f, 0.1f, 2754f, false)]       // a long frame moves it further
    [InlineData(2755.5f, 1 / 60f, -1382f, true)]  // passes 2764: jumps back
    [InlineData(2740f, 0.1f, -1382f, true)]       // passes it by most of a long frame: jumps back all the same
    public void A_belt_tile_moves_right_and_jumps_back_at_its_end_dropping_everything_on_it(float startX, float dt, float endX, bool jumped)
    {
        GameObject tile = null!, rider = null!, grandRider = null!;
        var (host, _) = Host((h, c) =>
        {
            tile = Tile<MoveBelt>(h, c, startX);
            tile.transform.localPosition = new Vector3(startX, -300, 4);
            rider = h.CreateObject("Tomato", tile.transform);
            grandRider = h.CreateObject("Leaf", rider.transform);
        });
        host.Step(dt);

        var p = tile.transform.localPosition;
        Assert.Equal(endX, p.X, 0.01f);
        Assert.Equal(-300, p.Y, 0.01f);
        Assert.Equal(jumped ? 0 : 4, p.Z);
        Assert.Equal(jumped, rider.IsDestroyed);
        Assert.Equal(jumped, grandRider.IsDestroyed);
        Assert.Equal(jumped ? 0 : 1, tile.transform.childCount);
    }

    private static readonly string[] Tags = ["Cola", "Lemon", "Orange", "Grape", "Apple", "Berry"];

    private static (EngineHost host, Move tile, GameObject[] glasses, Sprite[] bottoms) GlassTile(int seed, float startX = 0)
    {
        Move tile = null!;
        var glasses = new GameObject[3];
        var bottoms = Tags.Select(t => new Sprite("Glass/" + t, new Vector2(80, 20))).ToArray();
        var (host, _) = Host((h, c) =>
        {
            var go = Tile<Move>(h, c, startX, 0);
            for (var g = 0; g < 3; g++)
            {
                glasses[g] = h.CreateObject("Glass" + g, go.transform);
                h.CreateObject("Bottom", glasses[g].transform).AddComponent<Image>();
            }
            tile = go.GetComponent<Move>()!;
            tile.Glass = glasses;
            tile.GlassBottom = bottoms;
            tile.GlassTag = Tags;
        }, seed);
        return (host, tile, glasses, bottoms);
    }

    private static int Pick(GameObject glass, Sprite[] bottoms)
    {
        var index = Array.IndexOf(Tags, glass.tag);
        Assert.Same(bottoms[index], glass.transform.GetChild(0).gameObject.GetComponent<Image>()!.sprite);
        return index;
    }

    [Fact]
    public void The_glass_tile_dresses_its_glasses_from_all_six_at_start_and_from_the_first_five_after_each_jump()
    {
        var atStart = new HashSet<int>();
        for (var seed = 0; seed < 40; seed++)
        {
            var (host, _, glasses, bottoms) = GlassTile(seed);
            host.Step(Frame);
            foreach (var g in glasses) atStart.Add(Pick(g, bottoms));
        }
        Assert.Equal([0, 1, 2, 3, 4, 5], atStart.Order());

        var (h, tile, gl, bo) = GlassTile(3);
        h.Step(Frame);
        var afterJumps = new HashSet<int>();
        var jumps = 0;
        var lastX = tile.transform.localPosition.X;
        while (jumps < 60)
        {
            h.Step(Frame);
            var x = tile.transform.localPosition.X;
            if (x < lastX)
            {
                jumps++;
                // 150 world units a second run past 1140 by less than a frame before the jump to -2280.
                Assert.Equal(Move.JumpBackToX, x, 3);
                foreach (var g in gl) afterJumps.Add(Pick(g, bo));
            }
            lastX = x;
        }
        Assert.Equal([0, 1, 2, 3, 4], afterJumps.Order());
    }

    [Fact]
    public void A_jump_back_empties_the_glasses_of_what_carries_a_glass_tag_and_keeps_the_rest()
    {
        var (host, tile, glasses, _) = GlassTile(5, startX: 800);
        host.Step(Frame);   // start-up dresses the glasses; the tile moves on, short of its end
        var drink = host.CreateObject("Drink", glasses[0].transform);
        drink.tag = "Berry";
        var ice = host.CreateObject("Ice", glasses[1].transform);
        ice.tag = "Lemon";
        var straw = host.CreateObject("Straw", glasses[1].transform);
        while (tile.transform.localPosition.X > 0) host.Step(Frame);   // until the jump back

        Assert.True(drink.IsDestroyed);
        Assert.True(ice.IsDestroyed);
        Assert.False(straw.IsDestroyed);
        Assert.All(glasses, g => Assert.False(g.transform.GetChild(0).gameObject.IsDestroyed));
    }
}
