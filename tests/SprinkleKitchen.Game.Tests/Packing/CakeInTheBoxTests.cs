/*
 * Lets AutoPlayer take three cake types from the topper scene to the last packing scene, then
 * compares the cake's lower edge and the topper's upper edge with the window limits in
 * GiftBoxLayout.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>The wrapped cake is seen whole through the box's window, whatever its number of layers.</summary>
public class CakeInTheBoxTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    public void The_cake_stands_above_the_windows_lower_frame_and_its_topper_below_the_windows_top(int type)
    {
        var run = new CakeLineRun(type);
        run.ArriveWithPaintedCake();
        run.Enter(SceneCatalog.CakeDecorationScene2);
        new AutoPlayer(type).Run(run.Driver, maxGameSeconds: 120);
        Assert.Equal(SceneCatalog.PackingScene2, run.Host.Scenes.ActiveSceneName);

        var box = run.Driver.Find("Gift").transform;
        // Takes a height from an object's own space through world space into the box's space, so
        // cake and topper can be compared with the box layout whatever their parents and scales
        // are.
        float Y(Transform t, float localY) => box.InverseTransformPoint(t.TransformPoint(new Vector3(0, localY, 0))).Y;
        var cake = run.Driver.Find("CakeImg").transform;
        var topper = run.Driver.Find(CakeDecorationScene2.TopperName).transform;

        Assert.InRange(Y(cake, cake.rect.y), GiftBoxLayout.WindowBottom - 12, GiftBoxLayout.WindowBottom + 40);
        Assert.InRange(Y(topper, topper.rect.yMax), GiftBoxLayout.WindowBottom, GiftBoxLayout.WindowTop);
    }
}
