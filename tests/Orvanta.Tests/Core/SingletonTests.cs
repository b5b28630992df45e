/*
 * Checks how Database.Instance finds or makes the one store of an app. A lookup in an app without
 * a store creates a holder element that outlives scene changes, while a store already in the scene
 * is taken as it is. Once the instance has been destroyed, a lookup gives null. The log is checked
 * along with the result, because it tells a created instance from a found one.
 */
using Orvanta.Platform.Logging;

namespace Orvanta.Tests.Core;

/// <summary>The single-instance lookup: creation on a persistent holder, reuse, duplicates and quitting.</summary>
public sealed class SingletonTests
{
    /// <summary>
    /// Matched as a prefix, since the log entry goes on after these words.
    /// </summary>
    private const string Created = "[Singleton] An instance of Database";

    [Fact]
    public void First_lookup_creates_one_persistent_holder()
    {
        using var app = new TestApp("http://127.0.0.1:9/api/");

        var first = Database.Instance(app.App);
        var second = Database.Instance(app.App);
        // A scene change between lookups shows that the holder is persistent: the third lookup
        // must still return the first object, and its element must still be a live root.
        app.App.Scenes.LoadNow("menu");
        app.Host.Step();

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Same(first, Database.Instance(app.App));
        Assert.Equal("(singleton) Database", first.Element.Name);
        Assert.Contains(first.Element, app.App.LiveRoots);
        Assert.Single(app.Log.Entries, e => e.Text.StartsWith(Created, StringComparison.Ordinal) && e.Level == LogLevel.Info);
        Assert.Equal("http://127.0.0.1:9/api/", first.servePath);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Instance_already_in_the_scene_is_used(int copies)
    {
        // The scene is registered here but built by LoadNow, so the copies exist before the first
        // lookup and nothing needs creating.
        using var app = new TestApp("http://127.0.0.1:9/api/", scenes => scenes.Add("Store", s =>
        {
            for (var i = 0; i < copies; i++)
                s.Root.AddChild("Store " + i).AddComponent<Database>();
        }));
        app.App.Scenes.LoadNow("Store");

        var found = Database.Instance(app.App);

        // With two copies the lookup still answers, with the first one added, and reports the
        // duplicate as an error instead of throwing.
        Assert.Equal("Store 0", found!.Element.Name);
        Assert.DoesNotContain(app.Log.Entries, e => e.Text.StartsWith(Created, StringComparison.Ordinal));
        if (copies == 1)
            Assert.Contains("[Singleton] Using instance already created: Store 0", app.DebugLines);
        else
            Assert.Contains("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.", app.ErrorLines);
    }

    [Fact]
    public void Lookup_after_the_instance_is_destroyed_returns_nothing()
    {
        using var app = new TestApp("http://127.0.0.1:9/api/");
        var store = Database.Instance(app.App)!;

        // Destroying the element is enough to make later lookups return null; the app itself is
        // still running here.
        store.Element.Destroy();

        Assert.Null(Database.Instance(app.App));
        Assert.Contains("[Singleton] Instance 'Database' already destroyed on application quit. Won't create again - returning null.",
            app.Log.At(LogLevel.Warning));
    }
}
