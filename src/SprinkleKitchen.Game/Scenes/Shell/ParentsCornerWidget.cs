/*
 * Builds the grown-ups' panel of the menu and connects it to a ParentsCorner component, which
 * handles the presses. The component sits on a root object with the page, the two confirmations
 * and the final tick as children laid over one another in that order. Build makes the component
 * early so that buttons can bind to its methods, then stores in it each badge, label and dialog it
 * has to change later. The caller gets the component, not the root object.
 */
using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The parents' corner of the menu (see <see cref="ParentsCorner"/>), laid out on a large panel: the
/// three sound switches with their tick or cross, the pictures folder, the privacy and start-over buttons, and
/// the two start-over confirmations. Hidden when built.</summary>
public static class ParentsCornerWidget
{
    /// <summary>
    /// Enlarges the panel's size, not its transform, so children keep their own size. Spots tied to
    /// the panel's frame must be multiplied by it too: the title's 300 becomes 393, and the close
    /// button's (480, 310) becomes about (629, 406).
    /// </summary>
    private const float Scale = 1.31f; // the dialog panel grown to nearly the whole screen, as the privacy page
    /// <summary>
    /// Measured from the switch's centre. With a 200 button and an 84 badge, the badge spans x 26
    /// to 110 and so hangs 10 units over the right edge.
    /// </summary>
    private static readonly Vector2 MarkSpot = new(68, -62);

    public static ParentsCorner Build(EngineHost host, Transform canvas, Menu menu)
    {
        // The component goes on this root and the page is a child, so the page can be hidden
        // without switching the component off.
        var root = Ui.Empty(host, canvas, "ParentsCorner", Vector2.Zero);
        var page = Ui.Empty(host, root.transform, "ParentsPage", Vector2.Zero);
        Ui.Blocker(host, page.transform, "ParentsBackdrop", Ui.Shade);
        var panel = Ui.Picture(host, page.transform, "ParentsPanel", "Shell/dialog_panel", Vector2.Zero,
            new Vector2(1100, 760) * Scale, catchesInput: true).transform;
        Ui.Picture(host, panel, "ParentsIcon", "Shell/btn_parents", new Vector2(-300, 300 * Scale), new Vector2(110, 110));
        Ui.Text(host, panel, "ParentsTitle", "For grown-ups", new Vector2(40, 300 * Scale), new Vector2(700, 90), 64, Color.white, outlined: true);

        var corner = root.AddComponent<ParentsCorner>();
        corner.Menu = menu;
        corner.Page = page;
        corner.EffectsMark = Switch(host, panel, "EffectsBtn", "Shell/btn_effects", "Sounds", -400, corner.ToggleEffects);
        corner.VoiceMark = Switch(host, panel, "VoiceBtn", "Shell/btn_voice", "Voices", 0, corner.ToggleVoice);
        corner.MusicMark = Switch(host, panel, "MusicBtn", "Shell/btn_music", "Music", 400, corner.ToggleMusic);

        Ui.Picture(host, panel, "FolderIcon", "Shell/icon_folder", new Vector2(-560, -80), new Vector2(170, 145));
        // Starts empty; the text arrives through FolderLabel. The box runs from x -445 to 705,
        // which leaves 30 units after the icon's right edge at -475.
        corner.FolderLabel = Ui.Text(host, panel, "FolderPath", "", new Vector2(130, -80), new Vector2(1150, 150), 34);
        corner.FolderLabel.alignment = TextAlignment.Left;

        Ui.Button(host, panel, "ParentsPrivacyBtn", "Shell/btn_shield", new Vector2(-220, -260), corner.ShowPrivacy, new Vector2(170, 170));
        Ui.Text(host, panel, "PrivacyCaption", "Privacy", new Vector2(-220, -380), new Vector2(360, 60), 40);
        Ui.Button(host, panel, "StartOverBtn", "Shell/btn_start_over", new Vector2(220, -260), corner.StartOverFunc, new Vector2(170, 170));
        Ui.Text(host, panel, "StartOverCaption", "Start over", new Vector2(220, -380), new Vector2(360, 60), 40);
        Ui.Button(host, panel, "ParentsCloseBtn", "Shell/btn_close", new Vector2(480, 310) * Scale, corner.Close);

        // Parented to the root rather than the page, so hiding the page does not hide the
        // question. Both confirmations share one cancel handler, but each has its own yes handler.
        corner.FirstConfirmation = Confirmation(host, root.transform, "StartOverAsk", "Start over?", corner.ConfirmStartOver, corner.CancelStartOver,
            body => Ui.Picture(host, body, "StartOverPicture", "Shell/btn_start_over", new Vector2(0, 40), new Vector2(230, 230)));
        corner.SecondConfirmation = Confirmation(host, root.transform, "StartOverAskAgain", "Lock the dishes again?", corner.ConfirmStartOverAgain,
            corner.CancelStartOver, body =>
            {
                // The unlocked dishes, each getting its padlock back.
                string[] dishes = ["Shell/dish_donut", "Shell/dish_pizza", "Shell/dish_icecream"];
                // The same three dishes carry a reward lock in CategorySceneLayout, so the two
                // lists should change together. The centres come out at -280, 0 and 280; a fourth
                // dish would land at 560 and put the row off centre.
                for (var i = 0; i < dishes.Length; i++)
                {
                    var dish = Ui.Picture(host, body, "Dish" + i, dishes[i], new Vector2(-280 + 280 * i, 40), new Vector2(220, 220));
                    Ui.Picture(host, dish.transform, "Lock", "Shell/lock_badge", new Vector2(70, 70));
                }
            });
        corner.StartedOverMark = Ui.Picture(host, root.transform, "StartedOverMark", "Packing/btn_yes", Vector2.Zero, new Vector2(260, 260)).gameObject;
        return corner;
    }

    /// <summary>A round switch button with its caption; returns the tick-or-cross badge on it.</summary>
    private static Image Switch(EngineHost host, Transform panel, string name, string artKey, string caption, float x, Action toggle)
    {
        var button = Ui.Button(host, panel, name, artKey, new Vector2(x, 170), toggle, new Vector2(200, 200), sound: "pop");
        Ui.Text(host, panel, name + "Caption", caption, new Vector2(x, 30), new Vector2(360, 60), 44);
        // Drawn with the on mark whatever the setting is, so the corner must put the right picture
        // on the returned badge.
        return Ui.Picture(host, button.transform, "Mark", ParentsCorner.MarkOn, MarkSpot, new Vector2(84, 84));
    }

    /// <summary>A confirmation over the corner: its picture, a short question, and a green tick and a red cross.</summary>
    private static GameObject Confirmation(EngineHost host, Transform parent, string name, string question, Action yes, Action no,
        Action<Transform> picture)
    {
        // Holds both the shade and the panel, so switching this one object shows or hides the
        // whole confirmation.
        var dialog = Ui.Empty(host, parent, name, Vector2.Zero);
        Ui.Blocker(host, dialog.transform, name + "Backdrop", Ui.Shade);
        var panel = Ui.Picture(host, dialog.transform, name + "Panel", "Shell/dialog_panel", Vector2.Zero, catchesInput: true).transform;
        Ui.Text(host, panel, "Question", question, new Vector2(0, 290), new Vector2(900, 90), 60, Color.white, outlined: true);
        // Runs at once, while the dialog is being built. The callback draws in panel coordinates
        // and should stay between the question at y 290 and the buttons at y -250.
        picture(panel);
        Ui.Button(host, panel, name + "YesBtn", "Packing/btn_yes", new Vector2(-200, -250), yes, new Vector2(180, 180), sound: "pop");
        Ui.Button(host, panel, name + "NoBtn", "Packing/btn_no", new Vector2(200, -250), no, new Vector2(180, 180));
        return dialog;
    }
}
