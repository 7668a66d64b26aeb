namespace SprinkleKitchen.Desktop.Text;

/// <summary>
/// The font chosen on an earlier run, kept in the data folder so a start need not ask fontconfig again. When the
/// note is missing, unreadable, or names a file that is gone, the system is asked once more and the answer noted.
/// </summary>
public static class RememberedFont
{
    public const string FileName = "font.txt";

    /// <param name="find">Asks the system for a font (<see cref="FontLocator.Find()"/>); called only when no usable note exists.</param>
    public static FontChoice Get(string dataFolder, Func<FontChoice> find, Func<string, bool> fileExists)
    {
        var note = Path.Combine(dataFolder, FileName);
        if (Read(note) is { } remembered && fileExists(remembered.Path)) return remembered;
        var found = find();
        Write(note, found);
        return found;
    }

    public static FontChoice Get(string dataFolder) => Get(dataFolder, FontLocator.Find, File.Exists);

    // Two lines: the file, then the family.
    private static FontChoice? Read(string note)
    {
        try
        {
            var lines = File.ReadAllLines(note);
            return lines.Length >= 2 && lines[0].Length > 0 ? new FontChoice(lines[0], lines[1]) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Write(string note, FontChoice font)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(note)!);
            File.WriteAllLines(note, [font.Path, font.Family]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not noted: the next start asks the system again.
        }
    }
}
