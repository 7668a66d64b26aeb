namespace SprinkleKitchen.Game;

/// <summary>The privacy policy as the game shows it to a parent: the text of docs/privacy.md, which travels
/// inside the assembly, with its markdown heading taken off.</summary>
public static class PrivacyPolicy
{
    // Held as an object: the lazy value's code is then shared framework code compiled ahead of time, where a tuple's
    // would be compiled by the JIT as the menu is first built.
    private static readonly Lazy<Policy> Text = new(Read);

    private sealed record Policy(string Title, string Body);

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

    private static Policy Read()
    {
        using var stream = typeof(PrivacyPolicy).Assembly.GetManifestResourceStream("privacy.md")
            ?? throw new InvalidOperationException("The privacy policy is missing from the game's assembly.");
        using var reader = new StreamReader(stream);
        var (title, body) = Parse(reader.ReadToEnd());
        return new Policy(title, body);
    }
}
