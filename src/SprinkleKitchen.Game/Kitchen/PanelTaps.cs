using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A panel on its way out (a picker or a dialog shrinking away) takes no more presses: <see cref="Stop"/> switches
/// off every button on it that was on, so a second tap on its close button, or a tap on a choice inside it, does
/// not run a second time while it shrinks (the switched-off button still answers the press with its head
/// shake). Its pictures go on catching presses, so nothing under the panel answers either. <see cref="Resume"/>
/// switches those same buttons on again when the panel opens once more.
/// </summary>
public sealed class PanelTaps : Component
{
    private readonly List<Button> _stopped = [];

    public static void Stop(GameObject panel)
    {
        var taps = panel.GetComponent<PanelTaps>() ?? panel.AddComponent<PanelTaps>();
        taps.StopButtons(panel.transform);
    }

    public static void Resume(GameObject panel)
    {
        if (panel.GetComponent<PanelTaps>() is not { } taps) return;
        foreach (var button in taps._stopped) button.enabled = true;
        taps._stopped.Clear();
    }

    private void StopButtons(Transform t)
    {
        foreach (var c in t.gameObject.Components)
        {
            if (c is not Button { enabled: true } button) continue;
            button.enabled = false;
            _stopped.Add(button);
        }
        foreach (var child in t.Children) StopButtons(child);
    }
}
