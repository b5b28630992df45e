/*
 * Checks the Unix permissions that the log sink, the preferences and the secure store leave on the
 * data folder and on their files. The tests set up a missing, an open or a shared folder, run one
 * or more of the writers on it and read the modes back. Each test gets its own temporary root, and
 * the data folder below it does not exist until a test or a writer creates it. On Windows the
 * tests return early, since these modes do not exist there.
 */
using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;
using Orvanta.Platform.Tests.Logging;
using Orvanta.Testing;

namespace Orvanta.Platform.Tests.Storage;

/// <summary>The data folder and every file the app writes in it are the user's alone.</summary>
public sealed class DataFolderModeTests : IDisposable
{
    private const UnixFileMode Folder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private readonly TempDirectory _root = new();
    private readonly string _dataDir;

    public DataFolderModeTests() => _dataDir = _root.File("data");

    public void Dispose() => _root.Dispose();

    public static TheoryData<string> Writers => new() { "log", "preferences", "secure store" };

    /// <summary>
    /// Runs the one writer named by the theory case. The default branch serves "secure store", so a
    /// name added to Writers without a case of its own would silently test the secure store again.
    /// </summary>
    private static void WriteThrough(string writer, string dataDir, Log log)
    {
        switch (writer)
        {
            case "log":
                using (var sink = new FileLogSink(dataDir))
                    sink.Write(LogLevel.Info, "linha");
                break;
            case "preferences":
                new FilePreferences(dataDir, log).SetString("document", "11222333000181");
                break;
            default:
                new FileSecureStore(dataDir, log).Set("password", "segredo");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_new_data_folder_is_0700_and_its_files_0600(string writer)
    {
        if (OperatingSystem.IsWindows())
            return;

        WriteThrough(writer, _dataDir, Log.None);

        Assert.Equal(Folder, File.GetUnixFileMode(_dataDir));
        var files = Directory.GetFiles(_dataDir);
        // An empty folder would let the loop below pass without checking a single file.
        Assert.NotEmpty(files);
        foreach (var file in files)
            Assert.Equal(Private, File.GetUnixFileMode(file));
    }

    [Fact]
    public void An_existing_open_folder_is_narrowed_once_with_one_info_line()
    {
        if (OperatingSystem.IsWindows())
            return;
        Directory.CreateDirectory(_dataDir);
        // This makes the folder 0755: the user's 0700 plus read and enter for group and others.
        File.SetUnixFileMode(_dataDir, Folder | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        using var log = new LogCapture();

        // The first constructor narrows the folder and logs it; the second finds it at 0700
        // already, so one line is expected from the two.
        new FilePreferences(_dataDir, log.Log);
        new FileSecureStore(_dataDir, log.Log);

        Assert.Equal(Folder, File.GetUnixFileMode(_dataDir));
        var line = Assert.Single(log.Containing(_dataDir));
        Assert.Equal(LogLevel.Info, line.Level);
    }

    [Theory]
    [InlineData("prefs.json", "{\"scene\":\"menu\"}")]
    [InlineData("orvanta.log", "linha antiga\n")]
    public void Existing_files_left_open_to_others_are_made_private(string name, string content)
    {
        if (OperatingSystem.IsWindows())
            return;
        // The folder starts out private, so the file's mode is the one thing left to mend.
        Directory.CreateDirectory(_dataDir, Folder);
        var path = Path.Combine(_dataDir, name);
        File.WriteAllText(path, content);
        File.SetUnixFileMode(path, Private | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        // Both writers run in both cases, so whichever of them owns the named file gets to open
        // it. Constructing the preferences has to be enough for prefs.json, as nothing is set
        // here.
        new FilePreferences(_dataDir);
        using (var sink = new FileLogSink(_dataDir))
            sink.Write(LogLevel.Info, "linha");

        Assert.Equal(Private, File.GetUnixFileMode(path));
    }

    [Fact]
    public void A_shared_sticky_folder_is_left_alone_with_a_warning()
    {
        if (OperatingSystem.IsWindows())
            return;
        Directory.CreateDirectory(_dataDir);
        var shared = UnixFileMode.StickyBit | Folder | UnixFileMode.GroupWrite | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
                     | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        // The mode 1777 is set in a separate step because modes given at creation are cut down by
        // the process umask.
        File.SetUnixFileMode(_dataDir, shared);
        using var log = new LogCapture();

        new FilePreferences(_dataDir, log.Log);

        Assert.Equal(shared, File.GetUnixFileMode(_dataDir));
        Assert.Single(log.Containing(_dataDir), e => e.Level == LogLevel.Warning);
    }
}
