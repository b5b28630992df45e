namespace Orvanta.Platform.Linux.Tests.Opener;

/// <summary>
/// An "xdg-open" of ours, a tiny shell script put first on PATH for this test run: it writes each argument it
/// gets, NUL-terminated, to a record file, and ends with code 3 when the address holds "falha".
/// The tests of one class run one after another, so they share it and clear the record first.
/// </summary>
public static class RecordingXdgOpen
{
    private static readonly Lazy<string> Folder = new(Install);

    public static string RecordFile => Path.Combine(Folder.Value, "record");

    /// <summary>Clears the record; call before each open.</summary>
    public static void Reset() => File.Delete(RecordFile);

    /// <summary>The arguments of the last run, or null when the program did not run.</summary>
    public static string[]? Arguments() =>
        File.Exists(RecordFile) ? File.ReadAllText(RecordFile).Split('\0')[..^1] : null;

    private static string Install()
    {
        var folder = Directory.CreateTempSubdirectory("orvanta-xdg-open-").FullName;
        var script = Path.Combine(folder, "xdg-open");
        File.WriteAllText(script, $"""
            #!/bin/sh
            cd '{folder}'
            printf '%s\0' "$@" > '{folder}/record'
            case "$1" in *falha*) exit 3;; esac
            exit 0

            """);
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Environment.SetEnvironmentVariable("PATH", folder + ":" + Environment.GetEnvironmentVariable("PATH"));
        return folder;
    }

    /// <summary>The folder the script runs in: a command smuggled in an address would leave its file here.</summary>
    public static string WorkFolder => Folder.Value;
}
