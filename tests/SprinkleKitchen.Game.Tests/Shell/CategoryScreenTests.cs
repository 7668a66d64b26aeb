/*
 * Tests the category screen, SelectionScene2, by tapping its buttons in headless runs and reading
 * the settings, game state, log, analytics and ad calls left behind. GameRun supplies the run;
 * Unlocked opens the rewarded locks first, and Press turns a string such as "CD" into taps. Other
 * tests follow the opening slide, the way back to the menu, scenes left out of the build and the
 * one-time event, which depends on a stored key and so needs a settings store that outlives a run.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class CategoryScreenTests
{
    /// <summary>
    /// The order fixes which digit of the keys column belongs to which key: "0010" means only
    /// DonutToCakeSelection is 1. Reordering this array breaks the rows.
    /// </summary>
    private static readonly string[] RuleKeys =
    [
        StoredKeys.CakeSelectionRepeaters, StoredKeys.DonutSelectionRepeaters,
        StoredKeys.DonutToCakeSelection, StoredKeys.CakeToDonutSelection,
    ];

    /// <summary>
    /// Used only to pick the rule lines out of the whole log, so the order here does not matter;
    /// the expected order comes from each row.
    /// </summary>
    private static readonly string[] RuleLogs =
        ["Cake selection repeat", "Donut selection repeat", "Donut To Cake selection", "Cake To Donut Selection"];

    /// <summary>A run whose rewarded locks over the donut, pizza and ice cream are already open.</summary>
    private static GameRun Unlocked(string[]? withoutScenes = null)
    {
        // The run still stands at the splash when the keys are set, so the category screen finds
        // them at its first opening.
        var run = GameRun.Start(withoutScenes: withoutScenes);
        foreach (var key in new[] { StoredKeys.SelRewDonut, StoredKeys.SelRewPizza, StoredKeys.SelRewCone }) run.Settings.SetInt(key, 1);
        return run;
    }

    /// <summary>Presses the category buttons by tapping them; a cake press goes to the cake-type screen, so the
    /// run comes back before the next press.</summary>
    private static void Press(GameRun run, string presses)
    {
        foreach (var p in presses)
        {
            if (run.Scene != SceneCatalog.SelectionScene2) run.Enter(SceneCatalog.SelectionScene2);
            // Any letter other than C counts as a donut press.
            run.Tap(p == 'C' ? "CakeBtn" : "DonutBtn");
        }
    }

    // presses: C = cake, D = donut. stored: keys already 1 before the run. Then the four keys (in RuleKeys order),
    // the counters (CakeSelectionRepeaters, DonutSelectionRepeaters, NoOfTimesCakeSelect, NoOfTimesDonutSelect)
    // and the log lines written.
    [Theory]
    [InlineData("C", "", "0000", "1,0,1,0", "")]
    [InlineData("CC", "", "1000", "2,0,2,0", "Cake selection repeat")]
    [InlineData("CCC", "", "1000", "2,0,3,0", "Cake selection repeat")]
    [InlineData("DD", "", "0100", "0,2,0,2", "Donut selection repeat")]
    [InlineData("DC", "", "0010", "1,1,1,1", "Donut To Cake selection")]
    [InlineData("CD", "", "0001", "1,1,1,1", "Cake To Donut Selection")]
    [InlineData("CDCD", "", "1111", "2,2,2,2", "Cake To Donut Selection|Cake selection repeat|Donut To Cake selection|Donut selection repeat")]
    [InlineData("CC", "CakeSelectionRepeaters", "1000", "0,0,2,0", "")]
    [InlineData("DCDC", "DonutToCakeSelection", "1111", "2,2,2,2", "Donut selection repeat|Cake To Donut Selection|Cake selection repeat")]
    public void Key_and_counter_rules(string presses, string stored, string keys, string counters, string logs)
    {
        var run = Unlocked();
        // Stored before the screen opens, to play a player whose earlier run already met the rule.
        foreach (var key in stored.Split('|', StringSplitOptions.RemoveEmptyEntries)) run.Settings.SetInt(key, 1);
        run.Enter(SceneCatalog.SelectionScene2);

        Press(run, presses);

        var g = run.Game;
        Assert.Equal(keys, string.Concat(RuleKeys.Select(k => run.Settings.GetInt(k))));
        // A repeat counter stops once its key is set, while the NoOfTimes counter goes on. "CCC"
        // gives 2 and 3: the second press sets the key and the third adds only to
        // NoOfTimesCakeSelect. With the key stored beforehand, "CC" gives 0 and 2.
        Assert.Equal(counters, $"{g.CakeSelectionRepeaters},{g.DonutSelectionRepeaters},{g.NoOfTimesCakeSelect},{g.NoOfTimesDonutSelect}");
        // The filter keeps the order of writing. A rule whose key is already 1 logs nothing, which
        // is why "DCDC" with DonutToCakeSelection stored lacks that line.
        Assert.Equal(logs, string.Join("|", run.LogTexts.Where(RuleLogs.Contains)));
        Assert.Equal(presses[^1] == 'C', g.IsCakeSelected);
        var reported = run.Analytics.Where(e => e.StartsWith("Category", StringComparison.Ordinal));
        // Reports do not depend on the keys: one event per press, in press order, also for
        // repeats.
        Assert.Equal(presses.Select(p => p == 'C' ? "Category {Cake: AMAnalytics}" : "Category {Donut: AMAnalytics}"), reported);
    }

    [Fact]
    public void Every_pizza_and_ice_cream_press_is_reported()
    {
        // Without their shopping scenes the pizza and ice cream buttons lead nowhere, so the run
        // stays on this screen and the same button can be tapped twice in a row.
        var run = Unlocked([SceneCatalog.PizzaShopping, SceneCatalog.IceCreamShopping]);
        run.Enter(SceneCatalog.SelectionScene2);
        run.Tap("PizzaBtn");
        run.Tap("PizzaBtn");
        run.Tap("IcecreamBtn");
        Assert.Equal(["Category {Pizza: AMAnalytics}", "Category {Pizza: AMAnalytics}", "Category {Icecream: AMAnalytics}"],
            run.Analytics.Where(e => e.StartsWith("Category", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_cake_button_opens_the_cake_type_screen_and_a_line_not_built_yet_wobbles_and_stays()
    {
        // The pizza's rewarded lock is open here, so the badge checked below comes from the
        // missing scene alone; cake and donut have their scenes and show none.
        var run = Unlocked([SceneCatalog.PizzaShopping]);
        run.Enter(SceneCatalog.SelectionScene2);
        Assert.False(run.Driver.Find("CakeBtn").transform.Find("LockBadge")!.gameObject.activeSelf);
        Assert.False(run.Driver.Find("DonutBtn").transform.Find("LockBadge")!.gameObject.activeSelf);
        // The variable donut holds the pizza button.
        var donut = run.Driver.Find("PizzaBtn");
        Assert.True(donut.transform.Find("LockBadge")!.gameObject.activeSelf);

        run.Tap("PizzaBtn");
        run.Driver.Advance(0.1);
        // The shake is caught in mid-swing after 0.1 s; 0.5 s later the button must stand straight
        // again, or repeated taps would leave it tilted.
        Assert.NotEqual(0f, donut.transform.localEulerZ);
        run.Driver.Advance(0.5);
        Assert.Equal(0f, donut.transform.localEulerZ, 3);
        Assert.Equal(SceneCatalog.SelectionScene2, run.Scene);
        Assert.Contains("wobble", run.Host.Audio.PlayedClipNames());

        // The refused tap must not block the screen, so another button is tried after it.
        run.Tap("CakeBtn");
        Assert.Equal(SceneCatalog.SelectionScene, run.Scene);
    }

    [Fact]
    public void The_content_overshoots_to_the_start_stop_and_settles_on_the_end_stop_and_the_intro_stops_at_two_seconds()
    {
        var run = GameRun.Start();
        // Loaded directly because Enter would run 2.1 s on and skip the motion being measured.
        run.Driver.Load(SceneCatalog.SelectionScene2);
        var content = run.Driver.Find("Content").transform;
        var intro = content.gameObject.GetComponent<Animation>()!;
        run.Driver.Advance(0.5);
        // The content is still at its far right position after 0.5 s. At 1.0 s it has gone past
        // the end to -70, and by 2.05 s it is back at 0.
        Assert.Equal(1900f, content.localPosition.X, 1);
        run.Driver.Advance(0.5);
        Assert.Equal(-70f, content.localPosition.X, 1);
        Assert.True(intro.enabled);
        run.Driver.Advance(1.05);
        Assert.Equal(0f, content.localPosition.X, 1);
        // The readings at 1.0 s and 2.05 s lie on either side of the two-second mark at which the
        // intro is switched off.
        Assert.False(intro.enabled);
        Assert.Contains("ViewBanner", run.AdCalls);
    }

    [Fact]
    public void Back_asks_for_an_interstitial_then_opens_the_menu()
    {
        var run = GameRun.Start();
        run.Enter(SceneCatalog.SelectionScene2);
        run.Tap("BackBtn");
        Assert.Equal(SceneCatalog.MenuScene, run.Scene);
        // Banner calls are left out because they can follow the interstitial when the menu opens
        // and would otherwise be the last ones.
        Assert.Equal("showInterstitial_Admob", run.AdCalls.Last(c => c != "ViewBanner" && c != "hideBigBannerAd"));
    }

    [Fact]
    public void The_one_time_event_is_sent_once_per_install_across_restarts()
    {
        var folder = Directory.CreateTempSubdirectory("sprinkle-settings-").FullName;
        try
        {
            // The block disposes the first store before the second opens on the same folder, so
            // the second run can know the key only from disk.
            using (var store = new SqliteSettingsStore(folder, new SteppedClock(), _ => { }))
            {
                var first = GameRun.Start(settings: store);
                first.Enter(SceneCatalog.SelectionScene2);
                first.Enter(SceneCatalog.MenuScene);
                // A second visit in the same run must not send the event again either, hence
                // Assert.Single below.
                first.Enter(SceneCatalog.SelectionScene2);
                Assert.Single(first.Analytics, e => e == "OneTimeEvent {LevelSelection: AMAnalytics}");
            }
            using (var store = new SqliteSettingsStore(folder, new SteppedClock(), _ => { }))
            {
                var second = GameRun.Start(settings: store);
                second.Enter(SceneCatalog.SelectionScene2);
                Assert.DoesNotContain(second.Analytics, e => e.StartsWith("OneTimeEvent", StringComparison.Ordinal));
                Assert.Equal(1, store.GetInt(StoredKeys.LevelSelectionOneTime));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Without_an_analytics_object_the_screen_still_works_and_writes_the_one_time_key()
    {
        // Starting past the splash leaves out the persistent analytics object. The recording SDK
        // is still there, so the empty list shows that nothing reached it.
        var run = GameRun.StartWithoutSplash(SceneCatalog.SelectionScene2);
        run.Driver.Advance(2.1);
        run.Tap("PizzaBtn");
        // The key is written although no event could be sent.
        Assert.Equal(1, run.Settings.GetInt(StoredKeys.LevelSelectionOneTime));
        Assert.Empty(run.Analytics);
        Assert.Null(AMAnalytics.inst(run.Host));
    }
}
