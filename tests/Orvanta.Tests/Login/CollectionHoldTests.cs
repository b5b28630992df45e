using System.Runtime;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Login;

/// <summary>
/// The login's loads hold the runtime's collections off until they settle. The runtime has one such hold per
/// process, so these tests run alone, after the tests that run side by side.
/// </summary>
[Collection(Name)]
public sealed class CollectionHoldTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    public const string Name = "collection hold";

    private const string Password = "orvanta2024";

    private static bool RegionOpen => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    private LoginScreen Open()
    {
        var screen = LoginScreen.Open(server.BaseUrl);
        screen.App.Set(LargeAnswerMemory.HoldSetting, "1024");
        return screen;
    }

    /// <summary>Frames for a second of the app's clock: past the settle of the loads.</summary>
    private static void Settle(LoginScreen screen)
    {
        for (var i = 0; i < 70; i++) screen.Host.Step();
    }

    [Theory]
    [InlineData("52998224725", Password, "menu")]
    [InlineData("52998224725", "errada123", "Login")]
    public void Hold_lasts_from_the_press_until_the_loads_settle(string document, string password, string lands)
    {
        using var screen = Open();
        var memory = screen.App.Db.AnswerMemory;
        screen.Enter(document, password);
        Assert.True(memory.Holding);
        Assert.True(RegionOpen);

        Assert.True(screen.App.RunUntil(() => screen.App.SceneName == lands && (lands != "Login" || !screen.Component.tryLog)));
        Settle(screen);
        Assert.False(memory.Holding);
        Assert.False(RegionOpen);
    }

    [Fact]
    public void Closing_the_app_mid_login_ends_the_hold()
    {
        var screen = Open();
        screen.Enter("52998224725", Password);
        Assert.True(RegionOpen);
        screen.Dispose();
        Assert.False(RegionOpen);
    }

    [Fact]
    public void Setting_of_zero_holds_nothing()
    {
        using var screen = Open();
        screen.App.Set(LargeAnswerMemory.HoldSetting, "0");
        screen.Enter("52998224725", Password);
        Assert.False(RegionOpen);
        Assert.True(screen.App.RunUntil(() => screen.App.SceneName == "menu"));
    }

    [Fact]
    public void Allocating_past_the_budget_lets_the_runtime_collect_and_a_later_hold_start()
    {
        var hold = CollectionHold.TryStart(16L * 1024 * 1024);
        Assert.NotNull(hold);
        Assert.Null(CollectionHold.TryStart(16L * 1024 * 1024));
        var kept = new List<byte[]>();
        for (var i = 0; i < 48; i++) kept.Add(new byte[1024 * 1024]);
        Assert.False(hold.Holding);
        hold.Release();
        hold.Release();
        GC.KeepAlive(kept);

        var next = CollectionHold.TryStart(16L * 1024 * 1024);
        Assert.NotNull(next);
        Assert.True(next.Holding);
        next.Release();
        Assert.False(RegionOpen);
    }
}

[CollectionDefinition(CollectionHoldTests.Name, DisableParallelization = true)]
public sealed class CollectionHoldCollection;
