namespace SprinkleKitchen.Game;

/// <summary>Where in the standard pour a member praises the player.</summary>
public enum PraiseMoment
{
    /// <summary>The member does not praise.</summary>
    None,
    /// <summary>With the move to the rest position (step 4).</summary>
    AtRest,
    /// <summary>With the slide-in of the next tool (step 5).</summary>
    WithSlideIn,
}
