using SprinkleKitchen.Engine;
using static SprinkleKitchen.Game.WalkthroughSteps;

namespace SprinkleKitchen.Game;

/// <summary>Scripted players for the two packing scenes, by pointer input alone, choosing at random.</summary>
public static class PackingWalkthroughs
{
    /// <summary>Chooses a box and presses next once it has flown in.</summary>
    public static void Boxes(HeadlessDriver d)
    {
        WaitForFadeIn(d);
        TapOneOf(d, "Box", GiftBoxLayout.BoxCount);
        TapWhenStill(d, "NextBtn");
        WaitForLoading(d, SceneCatalog.PackingScene1);
    }

    /// <summary>Closes the left flap and the right one as their hints show, then ties a ribbon once the panel is
    /// up and takes a picture of the gift. The line ends here: the player stays in the scene.</summary>
    public static void Wrap(HeadlessDriver d)
    {
        WaitForFadeIn(d);
        WaitForShown(d, "LeftIndicator");
        d.Tap("LeftFlap");
        WaitForShown(d, "RightIndicator");
        d.Tap("RightFlap");
        WaitForShown(d, "RibenIndicator");
        TapOneOf(d, "Ribbon", PackingScene2Layout.RibbonCount);
        if (d.Host.Find("HomeBtn") == null) throw new InvalidOperationException("Tying a ribbon did not bring the home button.");
        TakePicture(d);
    }
}
