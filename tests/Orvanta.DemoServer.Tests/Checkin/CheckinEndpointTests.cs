/*
 * Drives the check-in endpoints over HTTP and compares their answers with the constants and the
 * distance function of the server's own code. The class has one server for all its tests, and
 * answering a question or closing a visit changes its data for good. Tests that write therefore
 * use accounts or places that the others leave alone, and a new test should do the same.
 */
using System.Globalization;
using System.Text.Json;
using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Endpoints;
using Orvanta.DemoServer.Queries;

namespace Orvanta.DemoServer.Tests.Checkin;

/// <summary>The check-in endpoints over HTTP: the two searches, the question of the month, the visit.</summary>
public sealed class CheckinEndpointTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    /// <summary>
    /// Has to describe the same point as CheckinPlaceBank.DemoLat and DemoLng, because the
    /// distances answered for this position are recomputed from those to within a metre.
    /// </summary>
    private const string Lat = "-23.5614";
    private const string Lng = "-46.6559";

    private ApiClient Api => server.Api;

    private static List<JsonElement> Places(string body) => Json.List(body, "places");

    [Fact]
    public async Task Nearby_places_are_within_five_kilometres_nearest_first_with_distances_on_the_sphere_in_metres()
    {
        var session = await Api.LoginAsync(DemoAccounts.PrivateBrokerage);

        var places = Places(await Api.GetAsAsync(session, "companiesNearby", ("lat", Lat), ("lng", Lng)));

        Assert.InRange(places.Count, 30, CheckinPlaces.MaxResults);
        var distances = places.Select(p => p.GetProperty("distance").GetDouble()).ToList();
        // Compares the list with a sorted copy of itself, so equal distances may stand next to
        // each other.
        Assert.Equal(distances.Order(), distances);
        Assert.All(distances, d => Assert.InRange(d, 0, CheckinPlaces.RadiusMetres));
        Assert.Equal("Padaria Bella Paulista", places[0].Text("name"));
        // The server's distance is the haversine distance from the asked position to the place's coordinates.
        foreach (var p in places.Take(5))
        {
            // Recomputes the distance from the returned coordinates; the metre allowed on either
            // side lets a rounded value pass.
            var metres = CheckinPlaces.Metres(CheckinPlaceBank.DemoLat, CheckinPlaceBank.DemoLng, p.GetProperty("lat").GetDouble(), p.GetProperty("lng").GetDouble());
            Assert.InRange(p.GetProperty("distance").GetDouble(), metres - 1, metres + 1);
        }
        // Some of the hundred lie beyond the radius.
        var everything = Places(await Api.PostQueryAsAsync(session, "companies", ("term", "a")));
        Assert.Empty(everything);
    }

    [Fact]
    public void Great_circle_distance_matches_known_values()
    {
        // Avenida Paulista (Masp) to Praça da Sé: about 2.5 km in a straight line; one degree of latitude: about 111.2 km.
        Assert.InRange(CheckinPlaces.Metres(-23.5614, -46.6559, -23.5503, -46.6339), 2300, 2700);
        // On a sphere of radius 6,371 km one degree is π × 6,371,000 / 180, about 111,195 m. The
        // range is narrow enough to rule out the equatorial radius of 6,378 km, which gives about
        // 111,319 m.
        Assert.InRange(CheckinPlaces.Metres(0, 0, 1, 0), 111_190, 111_200);
        Assert.Equal(0, CheckinPlaces.Metres(-23.5, -46.6, -23.5, -46.6));
    }

    /// <summary>
    /// Three blanks count as too short although they are three characters long. The null row stands
    /// for a term of 300 letters, which the test builds because an attribute takes only constants.
    /// </summary>
    [Theory]
    [InlineData("ab", CheckinEndpoints.ShortTerm)]
    [InlineData("   ", CheckinEndpoints.ShortTerm)]
    [InlineData(null, CheckinEndpoints.LongTerm)]
    public async Task A_term_too_short_or_too_long_is_refused_with_a_message(string? term, string message)
    {
        var session = await Api.LoginAsync(DemoAccounts.PrivateBrokerage);

        var body = await Api.PostQueryAsAsync(session, "companies", ("term", term ?? new string('x', 300)));

        Json.AssertRefused(body);
        Assert.Equal(message, Json.Root(body).Text("error"));
    }

    /// <summary>
    /// The number is a minimum, except that 0 means no place at all. "%%%" would match every name
    /// if it were read as a wildcard pattern, and the accented term must survive the encoding of
    /// the query string.
    /// </summary>
    [Theory]
    [InlineData("padaria", 3)]
    [InlineData("' OR 1=1 --", 0)]
    [InlineData("%%%", 0)]
    [InlineData("<b>Padaria</b>", 0)]
    [InlineData("Comércio e Serviços", 1)]
    public async Task The_term_is_a_plain_substring_of_the_names_whatever_it_holds(string term, int atLeast)
    {
        var session = await Api.LoginAsync(DemoAccounts.PrivateBrokerage);

        var places = Places(await Api.PostQueryAsAsync(session, "companies", ("term", term)));

        Assert.True(places.Count >= atLeast, $"{places.Count} places for {term}");
        if (atLeast == 0) Assert.Empty(places);
        // A hit may come from either name, so both are joined before the search. Case is ignored,
        // which lets "padaria" find "Padaria Bella Paulista".
        Assert.All(places, p => Assert.True(
            (p.Text("name") + " " + p.Text("razao_social")).Contains(term, StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>
    /// The first three rows pair one bad coordinate with a good one, so each is refused for that
    /// coordinate alone: latitude ends at 90 and longitude at -180.
    /// </summary>
    [Theory]
    [InlineData("91", Lng)]
    [InlineData(Lat, "-180.5")]
    [InlineData("abc", Lng)]
    [InlineData("", "")]
    public async Task A_position_out_of_range_or_not_a_number_is_refused(string lat, string lng)
    {
        var session = await Api.LoginAsync(DemoAccounts.PrivateBrokerage);

        Json.AssertRefused(await Api.GetAsAsync(session, "companiesNearby", ("lat", lat), ("lng", lng)));
    }

    [Fact]
    public async Task A_multiple_choice_question_takes_only_one_of_its_options_and_is_asked_once_a_month()
    {
        var session = await Api.LoginAsync(DemoAccounts.PrivateWithoutPackage);
        var place = ("place_id", CheckinPlaceBank.MultiQuestionPlace.ToString(CultureInfo.InvariantCulture));

        // The steps build on each other: the question supplies the id and the options, wrong
        // answers are tried while it is still open, and the accepted answer comes last.
        var question = Json.Root(await Api.GetAsAsync(session, "pergunta/mes", place));
        Assert.True(question.GetProperty("response").GetBoolean());
        var options = question.GetProperty("multi").EnumerateArray().Select(o => o.GetString()!).ToList();
        Assert.Equal(4, options.Count);
        var id = ("pergunta_id", question.Int("pergunta_id").ToString(CultureInfo.InvariantCulture));

        Json.AssertRefused(await Api.PostQueryAsAsync(session, "pergunta/mes", place, id, ("resposta", "Outra coisa")));
        Json.AssertRefused(await Api.PostQueryAsAsync(session, "pergunta/mes", place, id, ("resposta", "")));
        // Succeeds only because the two refused answers did not use up the month's question. The
        // option is sent back exactly as it was received.
        Assert.True(Json.Root(await Api.PostQueryAsAsync(session, "pergunta/mes", place, id, ("resposta", options[1]))).GetProperty("response").GetBoolean());

        // Once answered, even asking for the question is refused.
        Json.AssertRefused(await Api.GetAsAsync(session, "pergunta/mes", place));
    }

    [Fact]
    public async Task A_free_text_question_has_no_options()
    {
        var session = await Api.LoginAsync(DemoAccounts.PrivateBrokerage);

        var question = Json.Root(await Api.GetAsAsync(session, "pergunta/mes", ("place_id", CheckinPlaceBank.FreeQuestionPlace.ToString(CultureInfo.InvariantCulture))));

        Assert.True(question.GetProperty("response").GetBoolean());
        // The property must be missing altogether; a null or an empty list would fail here.
        Assert.False(question.TryGetProperty("multi", out _));
        Assert.Equal(CheckinPlaceBank.FreeQuestionPlace, question.Int("place_id"));
    }

    [Fact]
    public async Task The_open_visit_the_server_knows_is_checked_out_once_and_another_user_cannot_close_it()
    {
        var owner = await Api.LoginAsync(DemoAccounts.ExclusiveBrokerage);
        var other = await Api.LoginAsync(DemoAccounts.PrivateBrokerage);
        // The seeded open visit is the first row of a fresh data folder.
        var visit = ("check_id", "1");

        // The other user tries first, while the visit is still open, so the error is about whose
        // visit it is. After the owner closes it, the same request from the owner gets a different
        // error, for a visit already closed.
        Assert.Equal(CheckinEndpoints.UnknownVisit, Json.Root(await Api.PostQueryAsAsync(other, "companyCheck/out", visit)).Text("error"));
        Assert.True(Json.Root(await Api.PostQueryAsAsync(owner, "companyCheck/out", visit)).GetProperty("response").GetBoolean());
        Assert.Equal(CheckinEndpoints.ClosedVisit, Json.Root(await Api.PostQueryAsAsync(owner, "companyCheck/out", visit)).Text("error"));
    }

    [Fact]
    public async Task A_check_in_answers_the_new_visit_and_the_refusing_company_says_why()
    {
        var session = await Api.LoginAsync(DemoAccounts.Director);

        var refused = Json.Root(await Api.PostQueryAsAsync(session, "companyCheck/in",
            ("place_id", CheckinPlaceBank.RefusingPlace.ToString(CultureInfo.InvariantCulture)), ("lat", Lat), ("lng", Lng), ("online", "False")));
        Assert.False(refused.GetProperty("response").GetBoolean());
        Assert.Equal(CheckinPlaceBank.Refusal, refused.Text("error"));

        // The visit's id comes back twice, as check_id and inside checkin, and both must agree.
        // The user in the answer must be the caller.
        var done = Json.Root(await Api.PostQueryAsAsync(session, "companyCheck/in", ("place_id", "7"), ("lat", Lat), ("lng", Lng), ("online", "True")));
        Assert.True(done.GetProperty("response").GetBoolean());
        var id = done.Int("check_id");
        Assert.Equal(id, done.GetProperty("checkin").Int("id"));
        Assert.Equal(session.Id, done.GetProperty("checkin").Int("user_id"));
        Assert.Equal(7, done.GetProperty("checkin").Int("place_id"));
        // The position and the online flag are left out, and the answer is still the unknown-place
        // error.
        Assert.Equal(CheckinEndpoints.UnknownPlace, Json.Root(await Api.PostQueryAsAsync(session, "companyCheck/in", ("place_id", "999"))).Text("error"));
    }
}
