/*
 * Gives tests the check-in screen inside the whole signed-in app, where it can be reached from the
 * side menu. SignIn is the only way in: it signs in through MenuSession, and the constructor then
 * finds the screen and swaps in a test location before anything opens it. Tests open the screen,
 * search, and read the visible cards from Titles.
 */
using Orvanta.Platform.Device;
using Orvanta.Tests.Statement.Navigator;

namespace Orvanta.Tests.Checkin;

/// <summary>A brokerage signed in on the menu, with the check-in screen on a location the test sets.</summary>
public sealed class CheckinStage : IDisposable
{
    public const string Document = "11222333000181";

    private CheckinStage(TestApp app)
    {
        App = app;
        // Single throws unless exactly one check-in screen exists, so the menu scene must already
        // be loaded.
        Screen = app.App.FindAll<CheckinManager>().Single();
        Location = new TestLocation { LastFix = TestLocation.Paulista(app.Clock.GetUtcNow()) };
        Screen.location = Location;
    }

    public TestApp App { get; }
    public CheckinManager Screen { get; }
    public TestLocation Location { get; }

    public static CheckinStage SignIn(string baseUrl, string document = Document) => new(MenuSession.SignIn(baseUrl, document));

    /// <summary>Opens the screen from the side menu, as the user does.</summary>
    public void OpenFromMenu()
    {
        var side = App.App.FindAll<SideMenu>().Single();
        side.Open();
        // Gives the menu half a second to open before the click on its item.
        App.Host.Advance(0.5);
        App.Host.Click(side.Element.FindDeep("CheckinItem")!);
        Assert.True(App.RunUntil(() => Screen.IsOpen, 2), "the screen did not open");
    }

    public void Open()
    {
        Screen.Open();
        App.Host.Step();
        App.Host.Step();
    }

    /// <summary>Waits for a search to end, with cards or a status line.</summary>
    public void AwaitSearch()
    {
        // The section is checked first, because a stored visit can open the screen elsewhere. A
        // missing searching indicator counts as not searching, and a card or a status line must
        // still show.
        Assert.True(App.RunUntil(() => Screen.sectionIndex == CheckinManager.SearchSection
            && !(Screen.searchOptions.searchingStatusObject?.ActiveSelf ?? false)
            && (Screen.Cards().Any() || Screen.searchOptions.notFoundStatusObject!.ActiveSelf || Screen.searchOptions.errorStatusText!.Element.ActiveSelf), 30),
            "the search never ended");
        App.Host.Step();
    }

    /// <summary>
    /// Sets the term and starts the search itself with Refresh, so the screen must be open already.
    /// </summary>
    public void Search(string term)
    {
        Screen.searchOptions.filterInputField!.Text = term;
        Screen.Refresh();
        AwaitSearch();
    }

    /// <summary>
    /// Cards hidden by the filter are left out; the rest keep the screen's order.
    /// </summary>
    public string[] Titles => Screen.Cards().Where(c => c.Element.ActiveSelf).Select(c => c.Title!.Content).ToArray();

    public bool Shows(string text) => Platform.Hosting.ScreenQuery.Shows(App.App, text);

    /// <summary>
    /// Disposes only the app; whatever serves the base URL belongs to the caller.
    /// </summary>
    public void Dispose() => App.Dispose();
}
