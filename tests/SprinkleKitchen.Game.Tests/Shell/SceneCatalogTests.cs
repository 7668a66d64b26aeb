/*
 * Checks from three sides that SceneCatalog holds the game's scene names: the layouts GameSetup
 * builds, the string constants in the game's assembly, and the quoted strings in its source text.
 * The last two also use SceneLike, which catches a misspelt name because it has the shape of a
 * scene name without being listed. The source scan reads files from disk, so the tests must run
 * from a folder somewhere below the repository root.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace SprinkleKitchen.Game.Tests.Shell;

public class SceneCatalogTests
{
    // A name shaped like one of the game's scene names ("PizzaToppings3", "SelectionScene-2").
    private static readonly Regex SceneLike = new(@"^[A-Z][A-Za-z]*(Scene|Shopping|Making|Fry|Decoration|Breaker|TapToEat|Toppings|Game)(-?\d)?$");
    /// <summary>
    /// Group 1 is the text between the quotes; a backslash is taken together with the character
    /// after it, so an escaped quote does not end the match.
    /// </summary>
    private static readonly Regex StringLiteral = new("\"((?:[^\"\\\\\\n]|\\\\.)*)\"");

    [Fact]
    public void Every_built_scene_is_named_from_the_catalogue_and_no_name_is_listed_twice()
    {
        Assert.Equal(SceneCatalog.All.Count, SceneCatalog.All.Distinct().Count());
        var unknown = GameSetup.CreateBuild().Select(l => l.Name).Where(n => !SceneCatalog.Contains(n));
        Assert.Empty(unknown);
    }

    [Fact]
    public void Every_scene_name_the_game_keeps_in_a_constant_is_in_the_catalogue()
    {
        var built = GameSetup.CreateBuild().Select(l => l.Name).ToHashSet();
        // IsLiteral picks const fields and passes over static readonly ones. Testing against the
        // built names as well catches a scene name that SceneLike does not match.
        var strays =
            from type in typeof(SceneCatalog).Assembly.GetTypes()
            where type != typeof(SceneCatalog)
            from field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            where field.IsLiteral && field.FieldType == typeof(string)
            let value = (string)field.GetRawConstantValue()!
            where (SceneLike.IsMatch(value) || built.Contains(value)) && !SceneCatalog.Contains(value)
            select $"{type.Name}.{field.Name} = \"{value}\"";
        Assert.Empty(strays);
    }

    /// <summary>Scene changes name their target through the catalogue, so a misspelt target does not compile:
    /// no code outside the catalogue spells a scene name out.</summary>
    [Fact]
    public void No_code_outside_the_catalogue_spells_a_scene_name_out()
    {
        var source = GameSourceFolder();
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(source, file);
            // The paths are relative to the source folder, so this leaves out the build output
            // directly below it.
            if (relative.StartsWith("obj", StringComparison.Ordinal) || relative.StartsWith("bin", StringComparison.Ordinal)) continue;
            if (Path.GetFileName(file) == "SceneCatalog.cs") continue;
            var lineNumber = 0;
            foreach (var line in File.ReadLines(file))
            {
                lineNumber++;
                var code = line.TrimStart();
                // Only lines that start as comments are skipped; a quoted name in a comment after
                // code still counts.
                if (code.StartsWith("//", StringComparison.Ordinal)) continue;
                foreach (Match m in StringLiteral.Matches(line))
                {
                    var text = m.Groups[1].Value;
                    if (SceneCatalog.Contains(text) || SceneLike.IsMatch(text)) found.Add($"{relative}:{lineNumber}: \"{text}\"");
                }
            }
        }
        Assert.Empty(found);
    }

    private static string GameSourceFolder()
    {
        // Climbs from the test's output folder to the first parent that contains the game folder;
        // running past the root gives null, which the assertion reports with both paths.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        const string game = "src/SprinkleKitchen.Game";
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, game))) dir = dir.Parent;
        Assert.True(dir != null, $"{game} is not above {AppContext.BaseDirectory}");
        return Path.Combine(dir!.FullName, game);
    }
}
