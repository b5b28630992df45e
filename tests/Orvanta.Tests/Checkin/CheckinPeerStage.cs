/*
 * Runs the check-in screen by itself in a test scene, with a scripted HTTP peer as its server and
 * a settable location in place of the device's. The constructor wires these together in a fixed
 * order: peer, app, sign-in, scene, location, default answer. Tests then script further answers,
 * open the screen with Open or OpenAndSearch, and read the outcome from Status, Screen and
 * Requests. Places and Place write the JSON that the peer sends back for a search.
 */
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Checkin;

/// <summary>The check-in screen alone in a scene, signed in as user 57, talking real HTTP to a scripted peer.</summary>
public sealed class CheckinPeerStage : IDisposable
{
    public const string Token = "tok-57";

    public CheckinPeerStage()
    {
        Peer = Loopback.Peer();
        App = new TestApp(Peer.BaseUrl, r => r.Add("checkin", scene =>
        {
            UiKit.Panel(scene.Root, "Background", Theme.Background).Rect.Stretch();
            Screen = CheckinBuilder.Build(scene.Root);
        }));
        App.SignIn(57, Token, roleId: 1, group: "private");
        // Loading runs the scene callback above, which assigns Screen; until then it is null, so
        // the location can be set only after this line.
        App.App.Scenes.LoadNow("checkin");
        // The fix is stamped with the app's own clock because the screen refuses old ones.
        Location = new TestLocation { LastFix = TestLocation.Paulista(App.Clock.GetUtcNow()) };
        Screen.location = Location;
        // By default there is no monthly question; a test that wants one registers its own answer
        // afterwards.
        Peer.On("GET", "pergunta/mes", ScriptedAnswer.Json(200, """{"response":false,"error":"Sem pergunta"}"""));
    }

    public ScriptedPeer Peer { get; }
    public TestApp App { get; }
    public CheckinManager Screen { get; private set; } = null!;
    public TestLocation Location { get; }

    /// <summary>
    /// Matches the end of the path and ignores the method, so a GET and a POST to "pergunta/mes"
    /// are counted together.
    /// </summary>
    public int Requests(string path) => Peer.Requests.Count(r => r.Path.EndsWith(path, StringComparison.Ordinal));

    /// <summary>
    /// Steps two frames without waiting for the search, so a test can look at the screen while the
    /// search is still running.
    /// </summary>
    public void Open()
    {
        Screen.Open();
        App.Host.Step();
        App.Host.Step();
    }

    /// <summary>Opens the screen and waits until the search has ended one way or the other.</summary>
    public void OpenAndSearch()
    {
        Open();
        AwaitSearch();
    }

    public void AwaitSearch()
    {
        var s = Screen.searchOptions;
        // A hidden searching indicator alone could also mean that the search hasn't begun, so a
        // card, the not-found line or the error line must show too. The 1.1 second floor is
        // measured on the app's clock, not from this call, so it holds back only a search near the
        // start.
        Assert.True(App.RunUntil(() => App.App.Clock.Time > 1.1 && !s.searchingStatusObject!.ActiveSelf
            && (Screen.Cards().Any() || s.notFoundStatusObject!.ActiveSelf || s.errorStatusText!.Element.ActiveSelf), 30), "the search never ended");
        App.Host.Step();
    }

    /// <summary>What the status lines say: the not-found line or the error line, whichever shows.</summary>
    public string Status =>
        Screen.searchOptions.errorStatusText!.Element.ActiveSelf ? Screen.searchOptions.errorStatusText.Content
        : Screen.searchOptions.notFoundStatusObject!.ActiveSelf ? Screen.searchOptions.notFoundText!.Content
        : "";

    public bool ControlsInteractable => Screen.searchOptions.refreshButton!.Interactable && Screen.searchOptions.filterInputField!.Interactable;

    public static string Places(params string[] places) => """{"response":true,"places":[""" + string.Join(",", places) + "]}";

    /// <summary>
    /// A null argument leaves its key out instead of writing null: Place(3, null, null, lat: null,
    /// distance: 2000) gives {"id":3,"distance":2000,"lng":-46.6559}. Numbers use the invariant
    /// culture, since a decimal comma would break the JSON. Names are inserted unescaped, so they
    /// must not contain quotes or backslashes.
    /// </summary>
    public static string Place(int id, string? name, string? razao, double? lat = -23.5614, double? lng = -46.6559, float distance = 100) =>
        "{" + $"\"id\":{id},\"distance\":{distance.ToString(System.Globalization.CultureInfo.InvariantCulture)}"
        + (name == null ? "" : $",\"name\":\"{name}\"") + (razao == null ? "" : $",\"razao_social\":\"{razao}\"")
        + (lat == null ? "" : $",\"lat\":{lat.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)}")
        + (lng == null ? "" : $",\"lng\":{lng.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)}") + "}";

    public void Dispose()
    {
        // The app goes first, so the peer is still there for as long as the app can call it.
        App.Dispose();
        Peer.Dispose();
    }
}
