/*
 * Tells kinds of full-screen ad apart.
 */
namespace SprinkleKitchen.Engine;

/// <summary>
/// Renaming a member changes the presenter's `shown` entries.
/// </summary>
public enum AdOverlayKind { Interstitial, RewardedVideo, AppOpen }
