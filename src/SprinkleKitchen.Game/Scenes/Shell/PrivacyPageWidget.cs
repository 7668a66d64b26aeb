using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The privacy policy as a page of the menu, for a grown-up past the gate: the policy's text on a
/// large panel, a button that opens the same policy on the web, and a close button. Hidden when built.</summary>
public static class PrivacyPageWidget
{
    private const float Scale = 1.31f; // the dialog panel grown to nearly the whole screen

    public static GameObject Build(EngineHost host, Transform canvas, Menu menu)
    {
        var page = Ui.Empty(host, canvas, "PrivacyPage", Vector2.Zero);
        Ui.Blocker(host, page.transform, "PrivacyBackdrop", Ui.Shade);
        var panel = Ui.Picture(host, page.transform, "PrivacyPanel", "Shell/dialog_panel", Vector2.Zero,
            new Vector2(1100, 760) * Scale, catchesInput: true).transform;
        Ui.Text(host, panel, "PrivacyTitle", PrivacyPolicy.Title, new Vector2(0, 300 * Scale), new Vector2(1000, 90), 64, Color.white, outlined: true);
        var body = Ui.Text(host, panel, "PrivacyText", PrivacyPolicy.Body, new Vector2(0, -45), new Vector2(1260, 500), 28);
        body.alignment = TextAlignment.Left;
        var web = Ui.Button(host, panel, "PrivacyWebBtn", "Shell/btn_ok", new Vector2(0, -380), menu.OpenPrivacyPolicyWebPage);
        Ui.Caption(host, web.transform, "On the web", 48);
        Ui.Button(host, panel, "PrivacyPageCloseBtn", "Shell/btn_close", new Vector2(480, 310) * Scale, menu.ClosePrivacyPage);
        page.SetActive(false);
        return page;
    }
}
