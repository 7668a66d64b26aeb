/*
 * Drives the font search with a fake fontconfig and a fake file check, so the outcome does not
 * depend on the fonts of the machine. The search asks for the rounded families in order, takes an
 * answer only if its family and file hold up, then tries a list of known files, and at last throws
 * an error that lists what was tried. The fake records each question, which lets a test check
 * where the asking stopped.
 */
using SprinkleKitchen.Desktop.Text;

namespace SprinkleKitchen.Game.Tests.Pipelines;

public class FontLocatorTests
{
    // A fontconfig that knows some families and, like the real one, offers DejaVu Sans for the rest.
    private sealed class FakeFontconfig(Dictionary<string, string> installed)
    {
        public List<string> Asked { get; } = [];

        /// <summary>
        /// Answers as two lines, the family and then the file path. The pattern must contain a
        /// colon, as in "Nunito:bold", because the part before it is the lookup key.
        /// </summary>
        public string? Match(string pattern)
        {
            Asked.Add(pattern);
            var family = pattern[..pattern.IndexOf(':')];
            return installed.TryGetValue(family, out var answer) ? answer : "DejaVu Sans\n/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
        }
    }

    [Fact]
    public void The_first_rounded_family_fontconfig_has_wins_and_the_rest_are_not_asked()
    {
        var fontconfig = new FakeFontconfig(new()
        {
            ["Comfortaa"] = "Comfortaa\n/fonts/Comfortaa-Bold.ttf",
            ["Quicksand"] = "Quicksand\n/fonts/Quicksand-Bold.ttf",
        });

        // Nunito, Baloo 2 and Fredoka each get the DejaVu Sans answer, which must be refused
        // although its file "exists" here. Comfortaa is the first true match, so Quicksand is
        // never asked for.
        var choice = FontLocator.Find(fontconfig.Match, _ => true);

        Assert.Equal(new FontChoice("/fonts/Comfortaa-Bold.ttf", "Comfortaa"), choice);
        Assert.Equal(["Nunito:bold", "Baloo 2:bold", "Fredoka:bold", "Comfortaa:bold"], fontconfig.Asked);
    }

    [Theory]
    [InlineData("Nunito Sans\n/fonts/NunitoSans-Bold.ttf", false)]   // a near name is another face
    [InlineData("Nunito,Nunito Black\n/fonts/Nunito-Black.ttf", true)] // one of the listed families
    [InlineData("nunito\n/fonts/nunito.ttf", true)]
    [InlineData("Nunito\n/gone/Nunito-Bold.ttf", false)]              // the file is not there
    [InlineData("Nunito\n", false)]
    [InlineData("Nunito", false)]
    public void Only_an_exact_family_with_an_existing_file_is_taken(string answer, bool taken)
    {
        // Baloo 2 is the next family asked for and is always good, so the family chosen tells
        // whether the Nunito answer was taken or refused.
        var fontconfig = new FakeFontconfig(new() { ["Nunito"] = answer, ["Baloo 2"] = "Baloo 2\n/fonts/Baloo2-Bold.ttf" });

        var choice = FontLocator.Find(fontconfig.Match, path => !path.StartsWith("/gone/", StringComparison.Ordinal));

        Assert.Equal(taken ? "Nunito" : "Baloo 2", choice.Family);
    }

    [Fact]
    public void Without_a_rounded_face_the_first_known_file_that_exists_is_used()
    {
        var second = FontLocator.KnownFiles[1];

        // The last known file exists as well, so getting the second shows that the order of the
        // list decides.
        var withoutFontconfig = FontLocator.Find(_ => null, path => path == second.Path || path == FontLocator.KnownFiles[^1].Path);
        var fontconfigOffersOthers = FontLocator.Find(new FakeFontconfig([]).Match, path => path == second.Path);

        Assert.Equal(second, withoutFontconfig);
        Assert.Equal(second, fontconfigOffersOthers);
    }

    [Theory]
    [InlineData(true, "Asked fontconfig for: ", "Nunito (offered DejaVu Sans)")]
    [InlineData(false, "fontconfig (fc-match) did not answer for: ", "Nunito, Baloo 2")]
    public void When_nothing_is_found_the_error_names_every_font_and_file_tried(bool fontconfigRuns, string how, string firstFamilies)
    {
        // The fake always answers, but with the wrong family, while the other function returns
        // null each time. The error must tell these two cases apart, as only the first has an
        // offered font to name.
        Func<string, string?> fontconfig = fontconfigRuns ? new FakeFontconfig([]).Match : _ => null;

        var error = Assert.Throws<FileNotFoundException>(() => FontLocator.Find(fontconfig, _ => false));

        Assert.Contains(how, error.Message);
        Assert.Contains(firstFamilies, error.Message);
        Assert.All(FontLocator.RoundedFamilies, family => Assert.Contains(family, error.Message));
        Assert.All(FontLocator.KnownFiles, file => Assert.Contains(file.Path, error.Message));
    }
}
