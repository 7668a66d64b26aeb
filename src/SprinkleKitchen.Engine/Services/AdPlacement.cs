namespace SprinkleKitchen.Engine;

/// <summary>Where a banner sits on the canvas (canvas units, origin at the centre, y up): its size in
/// density-independent pixels at <see cref="CanvasUnitsPerDp"/>, against the edge or corner its position names.</summary>
public static class AdPlacement
{
    /// <summary>A 1920 × 1080 canvas stands for a landscape phone about 1280 × 720 dp.</summary>
    public const float CanvasUnitsPerDp = 1.5f;

    public static RectF CanvasRect(AdSize size, AdPosition position)
    {
        var w = size.IsFullWidth ? ScreenInfo.CanvasWidth : size.Width * CanvasUnitsPerDp;
        var h = size.Height * CanvasUnitsPerDp;
        const float halfW = ScreenInfo.CanvasWidth / 2f, halfH = ScreenInfo.CanvasHeight / 2f;
        var x = position switch
        {
            AdPosition.TopLeft or AdPosition.BottomLeft => -halfW,
            AdPosition.TopRight or AdPosition.BottomRight => halfW - w,
            _ => -w / 2,
        };
        var y = position switch
        {
            AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight => halfH - h,
            AdPosition.Center => -h / 2,
            _ => -halfH,
        };
        return new RectF(x, y, w, h);
    }
}
