/*
 * Checks how the start scene copies the AR target set from the installation to the data folder
 * before it opens the login. A temporary bundle plays the installation, and Start loads the start
 * scene with a component pointed at it. The tests then step the app and compare the files in the
 * data folder, the messages on the screen and the time of the scene change. xUnit makes a new
 * instance for each test, so each has its own bundle.
 */
using Orvanta.Platform.Widgets;
using Orvanta.Testing;

namespace Orvanta.Tests.Ar;

public sealed class ExpansionPackCopyTests : IDisposable
{
    private const string Xml = "ar/OrvantaTargets.xml";
    private const string Dat = "ar/OrvantaTargets.dat";
    private readonly TempDirectory _bundle = new("orvanta-bundle");
    /// <summary>
    /// Set by the scene's builder, so it is valid only after Start and refers to the component of
    /// the latest load.
    /// </summary>
    private AndroidExpansionPackFix _fix = null!;

    public ExpansionPackCopyTests()
    {
        Directory.CreateDirectory(_bundle.File("ar"));
        // The product is cut to its low byte, so index 37 gives 259 and is stored as 3. The
        // changing values let the comparison notice lost or shifted blocks.
        File.WriteAllBytes(_bundle.File(Dat), [.. Enumerable.Range(0, 300_000).Select(i => (byte)(i * 7))]);
        File.WriteAllText(_bundle.File(Xml), "<targets/>");
    }

    private TestApp Start(bool replace = false, bool split = true)
    {
        var app = new TestApp("http://127.0.0.1:9/api/", scenes => scenes.Add(OrvantaScenes.StartScene, scene =>
        {
            _fix = scene.Root.AddComponent<AndroidExpansionPackFix>();
            _fix.textMessage = scene.Root.AddChild("Message").AddComponent<Text>();
            _fix.detailMessage = scene.Root.AddChild("Detail").AddComponent<Text>();
            (_fix.streamingAssets, _fix.replacefiles, _fix.isSplitForAndroidPack) = (_bundle.Path, replace, split);
        }));
        app.App.Scenes.LoadNow(OrvantaScenes.StartScene);
        return app;
    }

    private static string Data(TestApp app, string relative) => Path.Combine(app.DataDir, relative);

    [Fact]
    public void The_first_start_copies_the_target_set_whole_off_the_main_loop_then_opens_the_login_a_second_later()
    {
        using var app = Start();
        app.Host.Step();
        Assert.Equal(OrvantaScenes.StartScene, app.SceneName);
        Assert.Equal(ArTexts.LoadingResources, _fix.textMessage!.Content);
        Assert.True(app.RunUntil(() => File.Exists(Data(app, Xml)) && File.Exists(Data(app, Dat))));
        var copiedAt = app.App.Clock.Time;

        Assert.True(app.RunUntil(() => app.SceneName == SceneNames.Login));
        // The second is counted from when both files were seen under their final names; the range
        // leaves room for the length of a frame.
        Assert.InRange(app.App.Clock.Time - copiedAt, 0.95, 1.2);
        Assert.Equal(File.ReadAllBytes(_bundle.File(Dat)), File.ReadAllBytes(Data(app, Dat)));
        Assert.Equal("<targets/>", File.ReadAllText(Data(app, Xml)));
        // No partial file may be left beside the finished ones.
        Assert.Empty(Directory.GetFiles(Path.Combine(app.DataDir, "ar"), "*.part"));
        Assert.Empty(app.ErrorLines);
    }

    [Theory]
    [InlineData(false, "kept")]
    [InlineData(true, "<targets/>")]
    public void A_later_start_with_the_set_in_place_copies_nothing_unless_asked_to_replace(bool replace, string xml)
    {
        using var app = Start(replace);
        Directory.CreateDirectory(Path.Combine(app.DataDir, "ar"));
        File.WriteAllText(Data(app, Xml), "kept");
        File.WriteAllText(Data(app, Dat), "kept");
        // Start has already loaded the scene once, before the files were there; loading it again
        // gives a new component that finds them in place.
        app.App.Scenes.LoadNow(OrvantaScenes.StartScene);
        app.Host.Step();
        // With nothing to copy, a single step is enough. A replacing start takes longer, so the
        // wait below serves both cases.
        if (!replace) Assert.Equal(SceneNames.Login, app.SceneName);
        Assert.True(app.RunUntil(() => app.SceneName == SceneNames.Login));
        Assert.Equal(xml, File.ReadAllText(Data(app, Xml)));
    }

    [Fact]
    public void A_file_missing_from_the_installation_is_logged_and_shown_and_the_app_goes_on()
    {
        // Removed before Start, so the component never finds it.
        File.Delete(_bundle.File(Dat));
        using var app = Start();
        app.Host.Step();
        Assert.Contains(app.ErrorLines, l => l.Contains(Dat, StringComparison.Ordinal));
        Assert.Contains(Dat, _fix.detailMessage!.Content, StringComparison.Ordinal);
        Assert.True(app.RunUntil(() => app.SceneName == SceneNames.Login));
        // One missing file does not hold back the other: the XML is still copied.
        Assert.True(File.Exists(Data(app, Xml)));
        Assert.False(File.Exists(Data(app, Dat)));
    }

    [Fact]
    public void A_build_without_a_set_to_copy_opens_the_next_scene_on_its_first_frame()
    {
        using var app = Start(split: false);
        app.Host.Step();
        Assert.Equal(SceneNames.Login, app.SceneName);
        // Even the target folder is not created when the build has no set to copy.
        Assert.False(Directory.Exists(Path.Combine(app.DataDir, "ar")));
    }

    public void Dispose() => _bundle.Dispose();
}
