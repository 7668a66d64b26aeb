using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>The ordinary banner, a strip in the top-right corner, lies over nothing a child presses or drags in any
/// scene once it has settled: not the back button, not a tool, not a choice.</summary>
public class BannerPlacementTests
{
    [Theory]
    [MemberData(nameof(BuiltScenes.Names), MemberType = typeof(BuiltScenes))]
    public void The_ordinary_banner_covers_nothing_that_takes_a_press(string scene)
    {
        var run = GameRun.Start(SceneCatalog.MenuScene);
        run.Driver.Load(scene);
        run.Driver.Advance(2.5);
        var mediation = new AdmobMediation();
        var strip = AdPlacement.CanvasRect(AdSize.Banner, mediation.banner1_Position);

        var covered = new HashSet<string>();
        for (var x = strip.x + 4; x < strip.xMax; x += 16)
        {
            for (var y = strip.y + 4; y < strip.yMax; y += 16)
            {
                var hit = run.Host.Input.Raycast(run.Driver.CanvasToScreen(new Vector2(x, y)));
                for (var t = hit?.transform; t != null; t = t.parent)
                    if (t.gameObject.GetComponents<Component>().Any(TakesPointer)) covered.Add(t.gameObject.name);
            }
        }
        Assert.Empty(covered);
    }

    private static bool TakesPointer(Component c) =>
        c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler or IBeginDragHandler or IDragHandler;
}
