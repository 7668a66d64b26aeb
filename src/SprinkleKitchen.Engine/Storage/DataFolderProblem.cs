using Microsoft.Data.Sqlite;

namespace SprinkleKitchen.Engine;

/// <summary>
/// Why a data folder cannot keep the game's files, in words a person can act on: the path is a file, a
/// folder above it is a file, the settings file or its journal is a folder, the disk is full or read-only,
/// or the folder is out of reach. <see cref="Check"/> looks at the folder itself (creating it and writing a
/// small probe file); <see cref="Describe"/> words an exception a file or SQLite call raised.
/// </summary>
public static class DataFolderProblem
{
    private const string ProbeName = ".write-check";

    // errno values on Linux and macOS, and Windows error codes (the low word of the HRESULT).
    private const int Enoent = 2, Eacces = 13, Enotdir = 20, Eisdir = 21, Enospc = 28, Erofs = 30;
    private const int WinWriteProtect = 19, WinHandleDiskFull = 39, WinDiskFull = 112, WinAccessDenied = 5;

    // SQLite result codes.
    private const int SqlitePerm = 3, SqliteReadOnly = 8, SqliteIoErr = 10, SqliteFull = 13, SqliteCantOpen = 14;

    /// <summary>Null when the folder can hold the game's files; otherwise what is wrong with it.</summary>
    public static string? Check(string folder, IReadOnlyList<string> fileNames)
    {
        var shape = CheckShape(folder, fileNames);
        if (shape != null) return shape;
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ProbeName);
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                stream.WriteByte(1);
                stream.Flush(flushToDisk: true);
            }
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Describe(e);
        }
    }

    /// <summary>Problems that lie in what the path is, found without writing anything.</summary>
    private static string? CheckShape(string folder, IReadOnlyList<string> fileNames)
    {
        if (File.Exists(folder)) return "it is a file, not a folder";
        for (var parent = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
            if (File.Exists(parent)) return $"'{parent}' above it is a file, not a folder";
        foreach (var name in fileNames)
            if (Directory.Exists(Path.Combine(folder, name))) return $"'{name}' in it is a folder, not a file";
        return null;
    }

    /// <summary>The cause behind a failed write of the file <paramref name="file"/>: a folder in its place is
    /// named as such (the system only says access was denied), anything else as <see cref="Describe(Exception)"/>.</summary>
    public static string Describe(Exception e, string file) =>
        Directory.Exists(file) ? $"'{Path.GetFileName(file)}' is a folder, not a file" : Describe(e);

    /// <summary>The cause behind a failed file or SQLite call, as a short phrase.</summary>
    public static string Describe(Exception e)
    {
        for (var x = e; x != null; x = x.InnerException)
        {
            if (x is SqliteException sqlite)
            {
                switch (sqlite.SqliteErrorCode)
                {
                    case SqliteFull: return "the disk is full";
                    case SqliteReadOnly: return "it is read-only";
                    case SqlitePerm: return "permission denied";
                    case SqliteCantOpen: return "the settings file cannot be opened there";
                    case SqliteIoErr: return $"a disk error ({Trim(sqlite.Message)})";
                }
            }
            if (x is UnauthorizedAccessException) return "permission denied (the folder is not writable)";
            if (x is IOException io)
            {
                switch (io.HResult & 0xFFFF)
                {
                    case Enospc or WinDiskFull or WinHandleDiskFull: return "the disk is full";
                    case Erofs or WinWriteProtect: return "it is on a read-only disk";
                    case Eacces or WinAccessDenied: return "permission denied (the folder is not writable)";
                    case Enotdir: return "a part of its path is not a folder";
                    case Eisdir: return "a file the game needs there is a folder";
                    case Enoent: return "it cannot be reached (a part of its path does not exist)";
                }
                if (x is DirectoryNotFoundException) return "it cannot be reached (a part of its path does not exist)";
                if (x is PathTooLongException) return "its path is too long";
            }
        }
        return Trim(e.GetBaseException().Message);
    }

    private static string Trim(string message) => message.Trim().TrimEnd('.');
}
