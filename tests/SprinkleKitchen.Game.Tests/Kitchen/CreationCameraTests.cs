/*
 * Checks the picture button in several scenes: when it exists, what region and file name it asks
 * for, and that taking a picture leaves play undisturbed. Each test starts a GameRun, taps the
 * button by name and reads the request from run.Capture, which can also be told to fail.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class CreationCameraTests
{
    [Fact]
    public void The_tied_gift_can_be_pictured_once_a_ribbon_is_on_and_the_flash_comes_after_the_picture()
    {
        var run = GameRun.Start(SceneCatalog.PackingScene2);
        run.Driver.Advance(1.5);
        // The button must not exist yet; it is looked for again only after the flaps are open and
        // a ribbon is chosen.
        Assert.Null(run.Host.Find(CreationCamera.ButtonName));
        run.Tap("LeftFlap");
        run.Tap("RightFlap");
        run.Driver.Advance(1.2);
        run.Tap("Ribbon2");
        run.Driver.Advance(1);

        var camera = run.Component<CreationCamera>(CreationCamera.ButtonName);
        var flash = run.Component<Image>("CameraFlash");
        // Clears the sounds of the flaps and the ribbon, so the shutter found below belongs to
        // this tap.
        run.Host.Audio.ClearPlayLog();
        run.Tap(CreationCamera.ButtonName);
        var (region, name) = Assert.Single(run.Capture.Requests);
        Assert.Equal(PackingScene2Layout.GiftRegion, region);
        Assert.Matches(@"^cake-\d{4}-\d\d-\d\d-\d{6}$", name);
        Assert.Contains("shutter", run.Host.Audio.PlayedClipNames());
        // The picture's frame is drawn without the flash; the flash answers once the picture is taken.
        Assert.Equal(0f, flash.alpha);
        // One frame at 60 per second is enough for the flash to rise above half; a second later it
        // must be gone.
        run.Driver.Advance(1.0 / 60);
        Assert.True(flash.alpha > 0.5f);
        Assert.Contains(run.Host.Log.Lines, l => l.Text.StartsWith("Saved a picture of the cake: ", StringComparison.Ordinal));
        run.Driver.Advance(1);
        Assert.Equal(0f, flash.alpha);
        Assert.Equal(1, camera.Taken);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_said_once_and_the_donut_can_still_be_finished()
    {
        var run = GameRun.Start(SceneCatalog.DonutDecoration);
        // Set before the first tap, so both attempts fail, yet the log may hold only one warning.
        run.Capture.FailWith = "the folder '/pictures' cannot be written (read-only)";
        run.Driver.Advance(1);
        run.Tap(CreationCamera.ButtonName);
        run.Driver.Advance(1);
        run.Tap(CreationCamera.ButtonName);
        run.Driver.Advance(1);

        Assert.Equal(DonutDecorationLayout.DonutRegion, run.Capture.Requests[0].Region);
        Assert.Single(run.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("could not be saved", StringComparison.Ordinal));
        // Shows that the failures left the scene usable: the next button still brings up the
        // confirmation.
        run.Tap("NextBtn");
        run.Driver.Advance(1);
        Assert.True(run.Host.Find("YesBtn")!.activeInHierarchy);
    }

    [Fact]
    public void The_eaten_pizza_s_plate_can_be_pictured_over_the_finish_until_the_loading_panel()
    {
        var run = GameRun.Start(SceneCatalog.PizzaTapToEat);
        run.Driver.Advance(1);
        var eater = run.Component<PizzaTapToEat>(PizzaTapToEatLayout.ControllerName);
        // Stops one bite short, so the next line can show that the button is missing until the
        // last bite is taken.
        while (eater.counter < PizzaTapToEat.Bites - 1)
        {
            run.Tap("Plate");
            run.Driver.Advance(0.2);
        }
        Assert.Null(run.Host.Find(CreationCamera.ButtonName));
        run.Tap("Plate");
        run.Driver.Advance(0.5);

        // The finish's fade panel catches every press but the camera's.
        run.Tap(CreationCamera.ButtonName);
        Assert.Equal(PizzaTapToEatLayout.PlateRegion, Assert.Single(run.Capture.Requests).Region);
        // The counter is unchanged, so the tap on the button was not also taken as a bite.
        Assert.Equal(PizzaTapToEat.Bites, eater.counter);
        run.Driver.Advance(PizzaTapToEat.LoadingDelay);
        Assert.Null(run.Host.Find(CreationCamera.ButtonName));
    }

    [Theory]
    [InlineData(SceneCatalog.DonutDecoration, "donut")]
    [InlineData(SceneCatalog.IceCreamDecoration2, "icecream")]
    public void A_dressed_up_dish_can_be_pictured_while_it_is_being_made(string scene, string dish)
    {
        var run = GameRun.Start(scene);
        run.Driver.Advance(1);
        run.Tap(CreationCamera.ButtonName);
        var (region, name) = Assert.Single(run.Capture.Requests);
        Assert.StartsWith(dish + "-", name);
        // Each scene has its own region, so a request that framed another dish would fail here.
        Assert.Equal(scene == SceneCatalog.DonutDecoration ? DonutDecorationLayout.DonutRegion : IceCreamDecoration2Layout.IceCreamRegion, region);
        Assert.Equal(scene, run.Scene); // the picture leads nowhere: the scene goes on
    }
}
