/*
 * Tells full-screen ads apart; Escape can cut a RewardedVideo short.
 */
namespace SprinkleKitchen.Desktop.Hosting;

public enum AdOverlayKind { Interstitial, RewardedVideo, AppOpen }
