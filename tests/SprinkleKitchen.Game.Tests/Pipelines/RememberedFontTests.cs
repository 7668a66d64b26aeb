/*
 * Checks that a font choice is written to a note in a folder and read back on the next call, so
 * that the costly search runs once. A counter in the search callback shows whether a call searched
 * or used the note, and a set of paths plays the file system for the fonts. The note itself is a
 * real file in a temporary folder, deleted after each test.
 */
using SprinkleKitchen.Desktop.Text;

namespace SprinkleKitchen.Game.Tests.Pipelines;

public sealed class RememberedFontTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sprinkle-font-").FullName;
    private readonly HashSet<string> _files = ["/fonts/Nunito-Bold.ttf", "/fonts/DejaVuSans-Bold.ttf"];
    private int _probes;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The path passed in is returned only if the search runs, so a different path on a later call
    /// reveals where the answer came from.
    /// </summary>
    private FontChoice Get(string found = "/fonts/Nunito-Bold.ttf") =>
        RememberedFont.Get(_folder, () => { _probes++; return new FontChoice(found, "Nunito"); }, _files.Contains);

    [Fact]
    public void The_system_is_asked_once_and_later_starts_read_the_note()
    {
        var first = Get();
        var second = Get("/fonts/DejaVuSans-Bold.ttf");

        Assert.Equal(new FontChoice("/fonts/Nunito-Bold.ttf", "Nunito"), first);
        Assert.Equal(first, second);
        Assert.Equal(1, _probes);
    }

    [Theory]
    [InlineData("the font file is gone")]
    [InlineData("the note is empty")]
    [InlineData("the note is a folder")]
    public void A_note_that_cannot_be_used_leads_to_one_new_probe(string trouble)
    {
        Get();
        var note = Path.Combine(_folder, RememberedFont.FileName);
        switch (trouble)
        {
            case "the font file is gone": _files.Remove("/fonts/Nunito-Bold.ttf"); break;
            case "the note is empty": File.WriteAllText(note, ""); break;
            // A folder in the note's place can be neither read nor overwritten as a file.
            default: File.Delete(note); Directory.CreateDirectory(note); break;
        }

        var chosen = Get("/fonts/DejaVuSans-Bold.ttf");

        Assert.Equal("/fonts/DejaVuSans-Bold.ttf", chosen.Path);
        Assert.Equal(2, _probes);
        // In the other two cases the new choice must have replaced the note: this call would find
        // Nunito if it searched again.
        if (trouble != "the note is a folder") Assert.Equal(chosen, Get());
    }
}
