using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class ClampBallXPoseTests
{
    // A picture of 108 × 216 canvas units: half of it is 0.5 × 1 world unit.
    [Theory]
    // This game's camera: the corner lies at (+8.89, +5), the ranges are upside down and the object is pinned low left.
    [InlineData(false, 2f, 1f, -9.3889f, -6f)]
    // A camera whose corner lies at negative coordinates: an ordered range, 0.5 and 1 unit inside the edges.
    [InlineData(true, 12f, -7f, 8.3889f, -4f)]
    [InlineData(true, -1f, 2f, -1f, 2f)]
    public void Clamps_x_and_y_between_the_corner_and_its_mirror(bool mirroredCamera, float x, float y, float expectedX, float expectedY)
    {
        ClampBallXPose clamp = null!;
        var host = new EngineHost([new DelegateSceneLayout("Bench", h =>
        {
            var go = h.CreateObject("Ball");
            go.transform.position = new Vector3(x, y, 0);
            go.AddComponent<Image>(i => i.sprite = new Sprite("ball", new Vector2(108, 216)));
            clamp = go.AddComponent<ClampBallXPose>(c => c.MainCamera = h.Screen);
        })]);
        host.LoadNow("Bench");
        var driver = new HeadlessDriver(host);
        driver.Step();
        if (mirroredCamera)
        {
            clamp.screenBounds = -clamp.screenBounds;
            clamp.transform.position = new Vector3(x, y, 0);
            driver.Step();
        }
        Assert.Equal(new Vector2(0.5f, 1f), new Vector2(clamp.objectWidth, clamp.objectHeight));
        Assert.Equal(expectedX, clamp.transform.position.X, 3);
        Assert.Equal(expectedY, clamp.transform.position.Y, 3);
    }
}
