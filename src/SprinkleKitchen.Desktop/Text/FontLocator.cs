using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace SprinkleKitchen.Desktop.Text;

/// <summary>Finds a friendly rounded font on the system, else DejaVu Sans Bold or a bold Arial.</summary>
public static class FontLocator
{
    // What fc-match is asked to print: the matched families (comma-separated), a newline, the file.
    internal const string FontconfigFormat = "%{family}\n%{file}";

    private static readonly TimeSpan FontconfigTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The rounded faces asked of fontconfig, best first.</summary>
    public static IReadOnlyList<string> RoundedFamilies { get; } =
        ["Nunito", "Baloo 2", "Fredoka", "Comfortaa", "Quicksand", "Varela Round", "M PLUS Rounded 1c"];

    /// <summary>Files tried, in order, when fontconfig has none of the rounded faces.</summary>
    public static IReadOnlyList<FontChoice> KnownFiles { get; } = BuildKnownFiles();

    public static FontChoice Find() => Find(AskFontconfig, File.Exists);

    /// <summary>
    /// The first of <see cref="RoundedFamilies"/> that fontconfig matches exactly (bold wanted) with a file
    /// that exists, else the first of <see cref="KnownFiles"/> that exists; else a
    /// <see cref="FileNotFoundException"/> naming every family and file tried.
    /// </summary>
    /// <param name="fontconfig">Runs fc-match on a pattern ("Nunito:bold") with <see cref="FontconfigFormat"/>; null when fc-match cannot be run.</param>
    public static FontChoice Find(Func<string, string?> fontconfig, Func<string, bool> fileExists)
    {
        var asked = new List<string>();
        var fontconfigAnswered = false;
        foreach (var family in RoundedFamilies)
        {
            var answer = fontconfig($"{family}:bold");
            fontconfigAnswered |= answer is not null;
            var (families, file) = Parse(answer);
            if (families.Contains(family, StringComparer.OrdinalIgnoreCase) && file.Length > 0 && fileExists(file))
                return new FontChoice(file, family);
            asked.Add(families.Length == 0 ? family : $"{family} (offered {families[0]})");
        }
        foreach (var known in KnownFiles)
            if (fileExists(known.Path)) return known;

        var message = new StringBuilder("No font for the game's texts was found. ");
        message.Append(fontconfigAnswered ? "Asked fontconfig for: " : "fontconfig (fc-match) did not answer for: ")
            .AppendJoin(", ", asked)
            .Append(". Looked for the files: ")
            .AppendJoin(", ", KnownFiles.Select(k => k.Path))
            .Append(". Install a rounded font such as Nunito, or DejaVu Sans (on Debian: apt install fonts-dejavu-core).");
        throw new FileNotFoundException(message.ToString());
    }

    private static (string[] Families, string File) Parse(string? answer)
    {
        if (string.IsNullOrWhiteSpace(answer)) return ([], "");
        var newline = answer.IndexOf('\n');
        var familyPart = newline < 0 ? answer : answer[..newline];
        var file = newline < 0 ? "" : answer[(newline + 1)..].Trim();
        var families = familyPart.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return (families, file);
    }

    // No shell: the pattern goes to fc-match as one argument whatever it holds.
    internal static string? AskFontconfig(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
            StandardOutputEncoding = Encoding.UTF8,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add(FontconfigFormat);
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(FontconfigTimeout))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.GetAwaiter().GetResult() : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig here (macOS and Windows usually): the known files decide.
            return null;
        }
    }

    // Only this system's places: a Windows path in the error of a Linux machine would only mislead.
    private static FontChoice[] BuildKnownFiles()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            if (string.IsNullOrEmpty(fonts)) fonts = @"C:\Windows\Fonts";
            return
            [
                new(Path.Combine(fonts, "ARLRDBD.TTF"), "Arial Rounded MT Bold"),
                new(Path.Combine(fonts, "DejaVuSans-Bold.ttf"), "DejaVu Sans"),
                new(Path.Combine(fonts, "arialbd.ttf"), "Arial"),
            ];
        }
        if (OperatingSystem.IsMacOS())
        {
            return
            [
                new("/System/Library/Fonts/Supplemental/Arial Rounded Bold.ttf", "Arial Rounded MT Bold"),
                new("/Library/Fonts/Arial Rounded Bold.ttf", "Arial Rounded MT Bold"),
                new("/Library/Fonts/DejaVuSans-Bold.ttf", "DejaVu Sans"),
                new("/System/Library/Fonts/Supplemental/Arial Bold.ttf", "Arial"),
                new("/Library/Fonts/Arial Bold.ttf", "Arial"),
            ];
        }
        return
        [
            new("/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "DejaVu Sans"), // Debian, Ubuntu
            new("/usr/share/fonts/TTF/DejaVuSans-Bold.ttf", "DejaVu Sans"), // Arch
            new("/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf", "DejaVu Sans"), // Fedora
            new("/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf", "DejaVu Sans"),
            new("/usr/share/fonts/truetype/msttcorefonts/Arial_Bold.ttf", "Arial"),
        ];
    }
}
