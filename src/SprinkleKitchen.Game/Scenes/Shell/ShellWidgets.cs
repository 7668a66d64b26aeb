using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Pieces more than one shell scene lays out: the persistent objects and the parental gate.</summary>
public static class ShellWidgets
{
    public const string DontDestroyObj = "DontDestroyObj";

    /// <summary>The ad facade, the analytics object and the carrier object; each keeps itself across scenes
    /// and a later copy removes itself.</summary>
    public static void PersistentObjects(EngineHost host)
    {
        host.CreateObject("AdsHandler").AddComponent<AdsHandler>();
        // The mediation talks to the ads SDK; a host without one runs without ads.
        if (host.Services.Ads != null)
            host.CreateObject("AdmobMediation").AddComponent<AdmobMediation>(m =>
                m.TestAds = host.ProcessWide.TryGet<AdLaunchSettings>()?.TestAds ?? false);
        host.CreateObject("AMAnalytics").AddComponent<AMAnalytics>();
        host.CreateObject(DontDestroyObj).AddComponent<DontDestroy>();
        host.CreateObject("LineTune").AddComponent<LineTune>();
    }

    /// <summary>The parental gate, laid out last on its canvas so that it covers everything.</summary>
    public static ParentalGate ParentalGate(EngineHost host, Transform canvas)
    {
        var root = Ui.Empty(host, canvas, "ParentalGate", Vector2.Zero);
        var dialog = Ui.Empty(host, root.transform, "GateDialog", Vector2.Zero);
        Ui.Blocker(host, dialog.transform, "GateBackdrop", Ui.Shade);
        var panel = Ui.Picture(host, dialog.transform, "GatePanel", "Shell/dialog_panel", Vector2.Zero, catchesInput: true).transform;
        Ui.Text(host, panel, "GateTitle", "For grown-ups", new Vector2(0, 300), new Vector2(900, 90), 64, Color.white, outlined: true);
        var question = Ui.Text(host, panel, "GateQuestion", "", new Vector2(0, 170), new Vector2(1000, 80), 56);
        var answer = Ui.Text(host, panel, "GateAnswer", "", new Vector2(0, 75), new Vector2(400, 90), 72);
        var notice = Ui.Text(host, root.transform, "GateNotice", "", new Vector2(0, -300), new Vector2(1400, 90), 56, Color.white, outlined: true);
        var gate = root.AddComponent<ParentalGate>(g =>
        {
            g.Dialog = dialog;
            g.QuestionLabel = question;
            g.AnswerLabel = answer;
            g.NoticeLabel = notice;
        });
        for (var digit = 0; digit <= 9; digit++)
        {
            var d = digit;
            var x = -400 + (digit % 5) * 200;
            var y = digit < 5 ? -70 : -240;
            // The gate plays the tile's sound itself.
            var tile = Ui.Button(host, panel, "Digit" + digit, "Shell/btn_tile", new Vector2(x, y), () => gate.PressDigit(d), sound: null);
            Ui.Text(host, tile.transform, "Digit", digit.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Vector2.Zero, tile.transform.sizeDelta, 80);
        }
        Ui.Button(host, panel, "GateCloseBtn", "Shell/btn_close", new Vector2(480, 310), gate.Close);
        dialog.SetActive(false);
        return gate;
    }
}
