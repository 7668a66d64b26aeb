/*
 * Builds a mixing bowl that has the water jug and the salt fitted into its chain, then checks
 * their timing against the game clock. Kitchen creates both tools while the bowl is being set up
 * and links them to their neighbours: the water names the flour as the tool to follow, and the
 * baking powder is given the salt. Each test drops a tool in the bowl, keeps the time that
 * DropInBowl returns and steps to fixed offsets from it. Tools work only in chain order, because
 * each one is enabled by the one before.
 */
using System.Numerics;
using SprinkleKitchen.Engine;
using SprinkleKitchen.Game.Tests.Donut;

namespace SprinkleKitchen.Game.Tests.Pizza;

/// <summary>The dough kitchen's own tools, the water jug and the salt, in the mixing bowl's chain: water, flour,
/// baking powder, salt, beater.</summary>
public class DoughBowlToolTests
{
    /// <summary>
    /// Carries what Kitchen creates during the bowl's set-up, so a test can read the tilted jug and
    /// the water stream directly instead of searching the scene for them.
    /// </summary>
    private sealed record Dough(MixingBowl Bowl, PizzaWaterDrag Water, PizzaSaltDrag Salt, Image TiltedJug, Animation Stream);

    /// <summary>
    /// The locals start as null and are filled by the set-up callback, so the bowl must have run it
    /// before the record is made; the record copies the references as they stand at that moment.
    /// </summary>
    private static Dough Kitchen()
    {
        PizzaWaterDrag water = null!;
        PizzaSaltDrag salt = null!;
        Image tilted = null!;
        Animation stream = null!;
        var bowl = new MixingBowl(SceneCatalog.PizzaBreadMaking, (m, h, tools) =>
        {
            // The salt starts offstage and disabled, unlike the water, which begins at the working
            // spot. It needs a predecessor to bring it in.
            salt = m.AddTool<PizzaSaltDrag>("Salt", MixingBowl.Offstage, t =>
            {
                t.enabled = false;
                t.HandIndicator = m.Hint("SaltIndicator", tools).GetComponent<Image>()!;
                t.donutBeater = m.Beater.gameObject;
                t.FlourInBowl = Content(h, m, "Salt");
                t.FloorParticle = h.CreateObject("SaltParticle", tools).AddComponent<ParticleEffect>(p => p.playOnAwake = false);
                t.FloorSound = FixtureParts.Sound(h, tools, "SaltSound", "pour");
            });
            salt.gameObject.AddComponent<Animation>(a => a.enabled = false);
            // The baking powder brings in whatever object it holds as SugarDrag, so giving it the
            // salt is what puts the salt next in the chain.
            m.BakingPowder.SugarDrag = salt.gameObject;

            stream = h.CreateObject("WaterStream", tools).AddComponent<Animation>(a => a.enabled = false);
            water = m.AddTool<PizzaWaterDrag>("Water", MixingBowl.WorkingSpot, t =>
            {
                t.MilkIndicator = m.Hint("MilkIndicator", tools).GetComponent<Image>()!;
                t.FlourIndicator = m.Flour.FlourIndicator;
                // The flour must already exist in the bowl here, since the water takes both the
                // flour and its indicator in order to hand over to it.
                t.dragDropFlour = m.Flour;
                t.FlourInBowl = Content(h, m, "Water");
                t.MilkAnimation = stream;
                t.FloorSound = FixtureParts.Sound(h, tools, "WaterSound", "pour");
            });
            tilted = FixtureParts.Picture(h, water.transform, "TiltedJug", Vector2.Zero, new Vector2(120, 160)).GetComponent<Image>()!;
            tilted.enabled = false;
            tilted.transform.SetAsFirstSibling();
        });
        return new Dough(bowl, water, salt, tilted, stream);
    }

    /// <summary>
    /// Makes the picture of what a tool leaves in the bowl. It starts at zero width and height, so
    /// nothing shows until the tool scales it up, and it is stored under the tool's name, so the
    /// water's is read back as Contents["Water"].
    /// </summary>
    private static GameObject Content(EngineHost h, MixingBowl m, string tool)
    {
        var content = FixtureParts.Picture(h, m.Bowl.transform, tool + "InBowl", Vector2.Zero, new Vector2(300, 120));
        content.transform.localScale = new Vector3(0, 0, 1);
        return m.Contents[tool] = content;
    }

    [Fact]
    public void The_water_pours_from_its_tilted_jug_parks_praises_while_the_flour_slides_in_and_hands_over()
    {
        var d = Kitchen();
        var (m, water) = (d.Bowl, d.Water);
        m.Driver.Advance(0.7);
        // The two advances sit on either side of the 0.8 s mark: the hint is still hidden at 0.7 s
        // and shown at 0.85 s.
        Assert.False(m.Hints["MilkIndicator"].activeSelf);
        m.Driver.Advance(0.15);
        Assert.True(m.Hints["MilkIndicator"].activeSelf);   // 0.8 s after start-up
        Assert.False(m.Flour.enabled);

        // Every later checkpoint is an offset from this time. A NaN here would make them all NaN,
        // so it is ruled out first.
        var t0 = m.DropInBowl(water);
        Assert.False(double.IsNaN(t0));
        m.AdvanceTo(t0 + 1.5);
        Assert.Equal(new Vector2(-29, 174), water.transform.anchoredPosition);
        Assert.Equal(85.8f, water.transform.localEulerZ, 0.01f);

        m.AdvanceTo(t0 + 1.55);   // pouring: the tilted jug shows, the water runs, drawn between bowl and front
        Assert.False(water.GetComponent<Image>()!.enabled);
        Assert.True(d.TiltedJug.enabled);
        Assert.True(d.Stream.enabled);
        Assert.Equal(IngredientTool.PouringDrawOrder, water.DrawOrder);
        Assert.Equal(1, m.Plays("WaterSound"));

        // The stream was running at 1.55 s and has stopped by 4.55 s, so the pour lasts about
        // three seconds.
        m.AdvanceTo(t0 + 4.55);   // the pour is over; the jug still tilted while it settles
        Assert.Equal(PizzaWaterDrag.PoolScale, m.Contents["Water"].transform.localScale);
        Assert.False(d.Stream.enabled);
        Assert.False(d.Stream.gameObject.activeSelf);
        Assert.True(d.TiltedJug.enabled);

        m.AdvanceTo(t0 + 4.75);   // standing up again
        Assert.True(water.GetComponent<Image>()!.enabled);
        Assert.False(d.TiltedJug.enabled);
        Assert.Equal(IngredientTool.AfterPourDrawOrder, water.DrawOrder);
        Assert.Equal(0, m.PraisePlays);

        m.AdvanceTo(t0 + 5.25);   // parked at the edge: the flour slides in and the water praises
        Assert.Equal(1, m.PraisePlays);
        // The flour has arrived by 6.25 s but is not usable until the check at 6.45 s, when its
        // hint is up and the water has been switched off.
        m.AdvanceTo(t0 + 6.25);
        Assert.Equal(new Vector2(981.0001f, 63), water.transform.anchoredPosition);
        Assert.Equal(MixingBowlPour.SlideInX, m.Flour.transform.anchoredPosition.X);
        Assert.False(m.Flour.enabled);
        m.AdvanceTo(t0 + 6.45);
        Assert.True(m.Flour.enabled);
        Assert.True(m.Hints["FlourIndicator"].activeSelf);
        Assert.False(water.enabled);
    }

    [Fact]
    public void A_jug_poured_before_its_hint_was_due_does_not_point_at_the_spot_it_has_left()
    {
        var d = Kitchen();
        var m = d.Bowl;
        // The drop at 0.1 s comes before the hint is due at 0.8 s, so the hint that is still
        // pending has to notice that the jug is already in use.
        m.Driver.Advance(0.1);
        Assert.False(double.IsNaN(m.DropInBowl(d.Water)));
        m.Driver.Advance(1.0);   // past the 0.8 s start-up, in the middle of the pour
        Assert.False(m.Hints["MilkIndicator"].activeSelf);
    }

    [Fact]
    public void The_salt_comes_with_the_baking_powder_shakes_the_dough_to_full_size_and_brings_the_beater()
    {
        var d = Kitchen();
        var (m, salt) = (d.Bowl, d.Salt);
        m.Driver.Advance(1);
        // Plays the chain up to the salt. Each wait ends when the next tool is enabled, because
        // dropping it any earlier would not be a fair turn for it.
        m.DropInBowl(d.Water);
        m.Driver.AdvanceUntil(() => m.Flour.enabled, 10, "the flour");
        m.DropInBowl(m.Flour);
        m.Driver.AdvanceUntil(() => m.BakingPowder.enabled, 10, "the baking powder");
        Assert.False(salt.enabled);
        m.DropInBowl(m.BakingPowder);
        m.Driver.AdvanceUntil(() => salt.enabled, 10, "the salt");
        Assert.Equal(DonutBakingPowderDrag.DoughScale, m.Contents["BakingPowder"].transform.localScale.X, 0.0001f);
        Assert.Equal(MixingBowlPour.SlideInX, salt.transform.anchoredPosition.X);
        Assert.False(m.Hints["SaltIndicator"].activeSelf);   // no start-up hint of its own
        // This is well past the 0.8 s the water's hint takes, so a start-up hint on the salt would
        // have appeared by now.
        m.Driver.Advance(1.5);
        Assert.False(m.Hints["SaltIndicator"].activeSelf);

        m.DragTo(salt, new Vector2(600, -400));   // a miss: back with its hint
        Assert.Equal(MixingBowlPour.SlideInX, salt.transform.anchoredPosition.X);
        Assert.True(m.Hints["SaltIndicator"].activeSelf);

        // The earlier tools have praised already, so the salt's own praise is counted from here.
        var praised = m.PraisePlays;
        var t0 = m.DropInBowl(salt);
        m.AdvanceTo(t0 + 1.5);
        Assert.Equal(new Vector2(-22.7f, 174), salt.transform.anchoredPosition);
        Assert.Equal(128.6f, salt.transform.localEulerZ, 0.01f);
        m.AdvanceTo(t0 + 1.55);
        Assert.True(salt.GetComponent<Animation>()!.enabled);
        Assert.True(m.Host.Find("SaltParticle")!.GetComponent<ParticleEffect>()!.isPlaying);
        Assert.Equal(IngredientTool.PouringDrawOrder, salt.DrawOrder);

        m.AdvanceTo(t0 + 4.55);
        Assert.Equal(Vector3.One, m.Contents["Salt"].transform.localScale);
        Assert.False(salt.GetComponent<Animation>()!.enabled);
        m.AdvanceTo(t0 + 5.05);   // it praises as it stands up and parks
        Assert.Equal(praised + 1, m.PraisePlays);
        Assert.True(salt.enabled);
        Assert.False(m.Beater.enabled);

        // The beater is enabled while still sliding, before its position is checked at 6.3 s,
        // whereas the flour had to arrive first.
        m.AdvanceTo(t0 + 5.75);   // 0.75 s later: the beater slides in and is usable at once
        Assert.True(m.Beater.enabled);
        Assert.False(salt.enabled);
        m.AdvanceTo(t0 + 6.3);
        Assert.Equal(MixingBowlPour.SlideInX, m.Beater.transform.anchoredPosition.X);
        m.AdvanceTo(t0 + 6.8);
        Assert.Equal(new Vector2(981.0001f, 63), salt.transform.anchoredPosition);
        Assert.True(m.Hints["BeaterHint"].activeSelf);   // the beater's own hint, 1 s after it was enabled
    }
}
