namespace SprinkleKitchen.Game;

/// <summary>How the run was started as far as ads go (the host puts it in the run's process-wide store
/// before the first scene): <see cref="TestAds"/> makes the mediation use the vendor's test identifiers.</summary>
public sealed record AdLaunchSettings(bool TestAds);
