namespace Orvanta;

/// <summary>
/// Where shared pictures go: "Orvanta" inside the user's pictures folder (the desktop's XDG pictures folder,
/// from the environment or ~/.config/user-dirs.dirs, else ~/Pictures). Created readable by the user only.
/// </summary>
public static class SharePictureFolder
{
    public const string AppFolder = "Orvanta";

    public static string Resolve(Func<string, string?> environment)
    {
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var pictures = Absolute(environment("XDG_PICTURES_DIR"), home) ?? FromUserDirs(environment, home) ?? Path.Combine(home, "Pictures");
        return Path.Combine(pictures, AppFolder);
    }

    /// <summary>Creates the folder when it is missing (0700); an existing one is left as it is.</summary>
    public static void Ensure(string folder)
    {
        if (Directory.Exists(folder)) return;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>The folder as the user reads it: the home folder shown as "~".</summary>
    public static string Display(string path, Func<string, string?> environment)
    {
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) return path;
        home = home.TrimEnd('/');
        return path.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }

    /// <summary>The XDG_PICTURES_DIR line of the user's folder list, when there is one.</summary>
    private static string? FromUserDirs(Func<string, string?> environment, string home)
    {
        var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        var file = Path.Combine(config, "user-dirs.dirs");
        if (!File.Exists(file)) return null;
        foreach (var raw in File.ReadLines(file))
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            return Absolute(line["XDG_PICTURES_DIR=".Length..].Trim('"'), home);
        }
        return null;
    }

    /// <summary>An absolute folder with "$HOME" expanded; relative or empty values do not count.</summary>
    private static string? Absolute(string? value, string home)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        var path = value.Replace("$HOME", home, StringComparison.Ordinal);
        return Path.IsPathRooted(path) ? path : null;
    }
}
