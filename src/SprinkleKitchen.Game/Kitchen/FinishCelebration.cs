using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// What a scene does when its last step is done: the back button's image goes off, the "FadePanel" plays its
/// designer tween and from then on catches every press (nothing under it can be used any more), one of the
/// win sounds plays (chosen at random), the balloons show and the complete sound plays. A member that praises
/// inside the celebration passes that as <paramref name="beforeBalloons"/>.
/// </summary>
public static class FinishCelebration
{
    public const string CloseButtonName = "CloseBtn";
    public const string FadePanelName = "FadePanel";

    public static void Play(Component owner, IReadOnlyList<AudioSource> winSound, GameObject balloons,
        AudioSource completeSound, Action? beforeBalloons = null, string closeButtonName = CloseButtonName)
    {
        var host = owner.Host;
        var close = host.Find(closeButtonName)?.GetComponent<Image>();
        if (close != null) close.enabled = false;
        else host.Log.Warning($"The finish of '{owner.name}' found no '{closeButtonName}' image to switch off.");

        FadeOut(owner);
        if (winSound.Count > 0) winSound[host.Random.Next(winSound.Count)].Play();
        beforeBalloons?.Invoke();
        balloons.SetActive(true);
        completeSound.Play();
    }

    /// <summary>The celebration's fade alone: "FadePanel" plays its designer tween and catches every press from
    /// now on (the finishes that keep the back button and bring their own sounds).</summary>
    public static void FadeOut(Component owner)
    {
        var panel = owner.Host.Find(FadePanelName);
        if (panel == null)
        {
            owner.Host.Log.Warning($"The finish of '{owner.name}' found no '{FadePanelName}' to play.");
            return;
        }
        panel.GetComponent<DesignerTween>()?.Play();
        var panelImage = panel.GetComponent<Image>();
        if (panelImage != null) panelImage.raycastTarget = true;
    }
}
