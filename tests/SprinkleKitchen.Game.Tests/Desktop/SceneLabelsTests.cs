/*
 * Builds a small scene by hand and checks that SceneLabels.Of finds the text labels on its active
 * and inactive objects alike.
 */
using SprinkleKitchen.Desktop.Rendering;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class SceneLabelsTests
{
    [Fact]
    public void A_scene_s_labels_include_those_on_hidden_objects_and_leave_out_empty_ones()
    {
        var layout = new DelegateSceneLayout("Shop", h =>
        {
            var canvas = h.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            h.CreateObject("Title", canvas.transform).AddComponent<Label>(l => l.text = "Shop");
            var popup = h.CreateObject("Popup", canvas.transform);
            // Praise sits two levels below this inactive object, so it is found only if the search
            // also goes down through hidden parents.
            popup.SetActive(false);
            var banner = h.CreateObject("Banner", popup.transform);
            h.CreateObject("Praise", banner.transform).AddComponent<Label>(l => l.text = "Yummy!");
            h.CreateObject("Count", canvas.transform).AddComponent<Label>(l => l.text = "");
        });
        var host = new EngineHost([layout], new EngineServices(), new HostOptions());
        host.LoadNow("Shop");

        // Sorting the texts keeps the test independent of the order in which labels are found.
        Assert.Equal(["Shop", "Yummy!"], SceneLabels.Of(host.Scenes.ActiveScene).Select(l => l.text).Order());
    }
}
