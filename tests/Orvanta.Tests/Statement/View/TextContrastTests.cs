using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.Navigator;

namespace Orvanta.Tests.Statement.View;

/// <summary>Every text of the statement screens reads on what is drawn under it (see <see cref="TextContrast"/>).</summary>
public sealed class TextContrastTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    public static TheoryData<string> Goldens => StatementGoldenTests.Cases;

    public static TheoryData<ExtratoVariant> Variants => new(Enum.GetValues<ExtratoVariant>());

    [Theory]
    [MemberData(nameof(Goldens))]
    public void Golden_statement_screens_keep_their_texts_readable(string name)
    {
        var (variant, extrato) = StatementGoldenTests.Case(name);
        using var h = new ViewHarness(variant);
        h.Show(extrato);
        h.App.Host.Advance(0.1);
        var failures = TextContrast.Failures(h.App.Host);
        Assert.True(failures.Count == 0, TextContrast.Describe(failures));
    }

    /// <summary>Whole panels, as the variant pictures draw them, for a hierarchy user (the strip on the band shows).</summary>
    [Theory]
    [MemberData(nameof(Variants))]
    public void Every_panel_keeps_its_texts_readable(ExtratoVariant variant)
    {
        using var h = new ViewHarness(variant);
        h.Show(VariantGalleryTests.FixtureFor(variant));
        h.App.App.Resize(750, 4600);
        h.App.Host.Step();
        var failures = TextContrast.Failures(h.App.Host);
        Assert.True(failures.Count == 0, TextContrast.Describe(failures));
    }

    [Theory]
    [InlineData("52998224725")] // the executive's brokerage list
    [InlineData("11222333000181")] // a brokerage's own statement with its year bar
    public void Menu_screens_keep_their_texts_readable(string document)
    {
        using var app = MenuSession.SignIn(server.BaseUrl, document);
        app.Host.Advance(0.5);
        // A brokerage's picture arrives on its own time: measured once it is there, not between two snapshots.
        Assert.True(app.RunUntil(() => app.App.FindAll<LoadImgFromWeb>().All(l => l.Requested == null || l.tex != null)));
        var failures = TextContrast.Failures(app.Host).ToList();
        Assert.True(failures.Count == 0, TextContrast.Describe(failures));
    }

    [Fact]
    public void Login_screen_with_a_failure_message_keeps_its_texts_readable()
    {
        using var screen = Login.LoginScreen.Open(Login.Failures.ClosedPortUrl(), width: 450, height: 720);
        screen.Enter("11222333000181", "orvanta2024");
        Assert.True(screen.RunUntilIdle());
        Assert.NotEqual("", screen.Warning);

        var failures = TextContrast.Failures(screen.Host).ToList();
        Assert.True(failures.Count == 0, TextContrast.Describe(failures));
    }
}
