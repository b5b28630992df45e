/*
 * Walks from sign-in to the recognition screen against the demo server and compares what is shown
 * with what was answered. Both tests sign in with a document number, reach the screen through
 * OpenFromHome, and then read the screen's sections, hall of fame entries and buttons. The
 * expected values come mostly from the answer held in the app's store, so the checks follow the
 * server's data. The server fixture is shared by the tests of the class, while each test disposes
 * its own app.
 */
using Orvanta.Platform.Pictures;
using Orvanta.Tests.Experts.Home;
using Orvanta.Tests.Login;

namespace Orvanta.Tests.Experts.Recognition;

/// <summary>An experts user opens "Reconhecimento" from his home against the demo server and sees what it answered.</summary>
public sealed class RecognitionDemoServerTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    private static Reconhecimento OpenFromHome(TestApp app)
    {
        // The startup popups are closed before the click, which has to reach the button on the
        // home itself.
        ExpertsHomeWalkTests.CloseStartupPopups(app);
        app.Host.Click("Home/Column/ReconhecimentoButton");
        var screen = app.App.FindAll<Reconhecimento>().Single();
        // Waiting for either outcome lets a failed request end the wait at once; the next check
        // then reports the failure text and the app's error lines.
        Assert.True(app.RunUntil(() => screen.content!.ActiveSelf || screen.failure!.ActiveSelf));
        Assert.True(screen.content!.ActiveSelf, screen.failureText!.Content + string.Join("\n", app.ErrorLines));
        return screen;
    }

    [Theory]
    [InlineData("14142135000104")]
    [InlineData("61234567091")]
    public void The_screen_is_built_from_the_real_answer(string document)
    {
        using var app = ExpertsHomeSession.SignIn(server.BaseUrl, document);
        var screen = OpenFromHome(app);

        var answer = app.Db.ranking;
        Assert.True(answer.response);
        foreach (var section in screen.sections)
        {
            Assert.Equal(section.Kind.Rows(answer)!.Count, section.Rows.itens.Count);
            Assert.Equal(RecognitionFormat.Size(section.Rows.itens.Count), section.Size.Content);
        }
        // This count is fixed by the demo server's data, unlike the loop above, which would also
        // pass on short lists.
        Assert.Equal(500, screen.Section(RankingKind.Apolices).Rows.itens.Count);
        Assert.StartsWith("Resultado até ", screen.Section(RankingKind.Sprint3).Period.Content, StringComparison.Ordinal);
        Assert.Equal(answer.fama!.Select(f => f.ag), screen.Fama_itens.Select(f => f.txt!.Content));
        Assert.Equal(answer.esporadicas!.Count, screen.btns_itens.Count);
    }

    [Fact]
    public void A_picture_that_is_missing_or_no_picture_shows_its_placeholder_and_the_others_theirs()
    {
        using var app = ExpertsHomeSession.SignIn(server.BaseUrl, "22360679000162");
        var screen = OpenFromHome(app);
        var buttons = screen.btns_itens.Select(b => b.img!).ToList();
        // Failed counts as finished here, since one picture is expected to fail.
        Assert.True(app.RunUntil(() => buttons.All(b => b.State is PictureState.Shown or PictureState.Failed)));

        var broken = screen.btns_itens.Single(b => b.rank!.img_title!.EndsWith("quebrada.png", StringComparison.Ordinal));
        Assert.Equal((PictureState.Failed, PictureOutcome.NotAPicture), (broken.img!.State, broken.img.Result!.Outcome));
        Assert.True(broken.img.Placeholder!.ActiveSelf);
        Assert.Equal("Desafio Digital", broken.caption!.Content);
        Assert.All(screen.btns_itens.Where(b => b != broken), b => Assert.Equal(PictureState.Shown, b.img!.State));

        var missingBadge = screen.btns_itens.Single(b => b.rank!.img_badge!.EndsWith("ausente.png", StringComparison.Ordinal));
        missingBadge.Click();
        var s = screen.esporadicos!;
        // Badge and title load separately, so both end states are awaited before either is
        // checked.
        Assert.True(app.RunUntil(() => s.badge!.State == PictureState.Failed && s.title!.State == PictureState.Shown));
        Assert.Equal(PictureOutcome.Failed, s.badge!.Result!.Outcome);
        Assert.True(s.badge.Placeholder!.ActiveSelf);
        Assert.Equal(missingBadge.rank!.ranking!.Count, s.itens.Count);
        // Without this, the comparison above would also pass with no rows on either side.
        Assert.True(s.itens.Count > 0);
    }
}
