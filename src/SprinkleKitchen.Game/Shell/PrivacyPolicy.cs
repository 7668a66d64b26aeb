namespace SprinkleKitchen.Game;

/// <summary>The privacy policy as the game shows it to a parent: the text of docs/privacy.md, which travels
/// inside the assembly, with its markdown heading taken off.</summary>
public static class PrivacyPolicy
{
    private static readonly Lazy<(string Title, string Body)> Text = new(Read);

    public static string Title => Text.Value.Title;
    /// <summary>The paragraphs and list items, separated by blank lines.</summary>
    public static string Body => Text.Value.Body;

    /// <summary>Splits the markdown into its heading and the rest.</summary>
    public static (string Title, string Body) Parse(string markdown)
    {
        var lines = markdown.Replace("\r\n", "\n").Trim().Split('\n');
        var title = lines[0].TrimStart('#', ' ');
        var body = string.Join("\n", lines.Skip(1)).Trim();
        return (title, body);
    }

    private static (string, string) Read()
    {
        using var stream = typeof(PrivacyPolicy).Assembly.GetManifestResourceStream("privacy.md")
            ?? throw new InvalidOperationException("The privacy policy is missing from the game's assembly.");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }
}
