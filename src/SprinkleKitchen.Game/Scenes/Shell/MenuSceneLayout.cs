/*
 * Lays out the main menu scene and wires its buttons to one Menu component. Build creates that
 * component first, binds the buttons to its methods, then adds the dialogs, the parents' corner,
 * the privacy page and the gate, and last hands those objects back to it. Nothing here decides
 * when a dialog opens; Menu does that through the references it gets. Sibling order is drawing
 * order, so the sequence of calls also sets what covers what.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>"MenuScene": the candy-shop kitchen with the big play button, the rate-us, privacy and
/// more-games buttons, the small grown-ups' button, the two dialogs, the parents' corner and the parental gate.</summary>
public sealed class MenuSceneLayout : SceneLayout
{
    public override string Name => SceneCatalog.MenuScene;

    public override void Build(EngineHost host)
    {
        var canvas = Ui.Canvas(host).transform;
        Ui.Background(host, canvas, "Shell/menu_bg");
        // Made before any button, since the handlers below are methods of this very instance. Its
        // object references are set only at the end of Build, so code that runs as the component
        // is added cannot use them yet.
        var menu = host.CreateObject("MenuController", canvas).AddComponent<Menu>();

        var ribbon = Ui.Picture(host, canvas, "TitleRibbon", "Shell/title_ribbon", new Vector2(0, 390));
        Ui.Caption(host, ribbon.transform, GameInfo.Title, 100, new Vector2(0, 12));

        // The cupcake hops down and back once, a little after the menu opens.
        var hop = Ui.Empty(host, canvas, "MascotHop", new Vector2(640, -170));
        // Placed relative to the hop holder, so on the canvas it stands at (640, -130).
        var mascot = Ui.Picture(host, hop.transform, "Mascot", "Shell/splash_mascot", new Vector2(0, 40), new Vector2(330, 330));
        mascot.gameObject.AddComponent<ScrollAutoAnimation>(s =>
        {
            s.Wait = 1.5f;
            s.AutoPlay = true;
        });

        var play = Ui.Button(host, canvas, "PlayBtn", "Shell/btn_play", new Vector2(0, -30), menu.PlayBtnFunc, sound: "pop");
        Ui.Pulse(play.gameObject, 1.08f, 0.8f);
        Ui.Text(host, canvas, "PlayLabel", "Play", new Vector2(0, -270), new Vector2(400, 100), 80, Color.white, outlined: true);

        Ui.Button(host, canvas, "RateBtn", "Shell/btn_rate", new Vector2(-800, -410), menu.RateDialogueFunc);
        Ui.Button(host, canvas, "PrivacyBtn", "Shell/btn_privacy", new Vector2(-560, -410), menu.PrivacyDialogueFunc);
        Ui.Button(host, canvas, "MoreGamesBtn", "Shell/btn_more", new Vector2(800, -410), menu.MoreGames);
        // Small and up in the corner, away from the play button: for grown-ups, behind the gate.
        Ui.Button(host, canvas, "ParentsBtn", "Shell/btn_parents", new Vector2(-850, 440), menu.ParentsCornerFunc, new Vector2(130, 130));

        // One shade serves both small dialogs, which have none of their own. It is laid after the
        // menu's buttons and before the dialogs, so it covers the former and stays behind the
        // latter.
        var backdrop = Ui.Blocker(host, canvas, "DialogBackdrop", Ui.Shade).gameObject;
        var rate = Dialog(host, canvas, "RateUsDialogue", "Rate us",
            "Do you love baking with us?\nA grown-up can give us stars!", "Rate", menu.RateUs, menu.CloseRateDialogueFunc);
        var privacy = Dialog(host, canvas, "PrivacyDialogue", "Privacy",
            "Your choices stay on this computer.\nA grown-up can read our privacy policy.", "Read", menu.ReadPrivacyPolicy, menu.ClosePrivacyDialogueFunc);
        var corner = ParentsCornerWidget.Build(host, canvas, menu);
        var page = PrivacyPageWidget.Build(host, canvas, menu);
        var gate = ShellWidgets.ParentalGate(host, canvas);

        backdrop.SetActive(false);
        menu.DialogBackdrop = backdrop;
        menu.RateUsDialogue = rate;
        menu.PrivacyDialogue = privacy;
        menu.Gate = gate;
        menu.PrivacyPage = page;
        menu.ParentsCorner = corner;
    }

    /// <summary>A pop-up dialog, hidden, at its start scale of 0.3.</summary>
    private static GameObject Dialog(EngineHost host, Transform canvas, string name, string title, string message,
        string okCaption, Action ok, Action close)
    {
        var panel = Ui.Picture(host, canvas, name, "Shell/dialog_panel", Vector2.Zero, catchesInput: true);
        var t = panel.transform;
        Ui.Text(host, t, "Title", title, new Vector2(0, 300), new Vector2(900, 90), 68, Color.white, outlined: true);
        Ui.Text(host, t, "Message", message, new Vector2(0, 60), new Vector2(960, 260), 52);
        // The dialog's name prefixes its buttons' names, which keeps the two dialogs' buttons
        // apart, as in RateUsDialogueOkBtn and PrivacyDialogueOkBtn.
        var okButton = Ui.Button(host, t, name + "OkBtn", "Shell/btn_ok", new Vector2(0, -240), ok);
        Ui.Caption(host, okButton.transform, okCaption, 60);
        Ui.Button(host, t, name + "CloseBtn", "Shell/btn_close", new Vector2(480, 310), close);
        // The children shrink with the panel: at 0.3 the close button's (480, 310) falls at (144,
        // 93) from the centre.
        t.localScale = new Vector3(0.3f, 0.3f, 1);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
