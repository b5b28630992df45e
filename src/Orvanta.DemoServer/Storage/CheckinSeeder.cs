/*
 * Fills the check-in tables of a data folder one time and leaves them alone on later calls.
 * EnsureAsync looks for a marker in the meta table; without it, places, then questions, then one
 * open check-in are written in a single transaction that ends with the marker. Places and their
 * special cases come from CheckinPlaceBank, the question texts from the array here.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.DemoData;

namespace Orvanta.DemoServer.Storage;

/// <summary>
/// The check-in data, made once per data folder: the hundred places, questions of the month for some of them
/// (free text and multiple choice), the place that refuses check-ins and an open check-in of user 1002.
/// </summary>
public static class CheckinSeeder
{
    private const string SeededKey = "checkin_seeded";

    /// <summary>
    /// Null options mark a free-text question. The order matters: the first entry goes to
    /// MultiQuestionPlace and the second to FreeQuestionPlace, so they must stay multiple choice
    /// and free text.
    /// </summary>
    private static readonly (string Question, string[]? Options)[] Questions =
    [
        ("Qual seguro os seus clientes mais procuraram este mês?", ["Automóvel", "Residencial", "Vida", "Empresarial"]),
        ("O que a Orvanta pode fazer para apoiar melhor as suas vendas?", null),
        ("Como você avalia o atendimento da nossa equipe comercial?", ["Excelente", "Bom", "Regular", "Ruim"]),
        ("Conte uma boa história de atendimento deste mês.", null),
    ];

    public static async Task EnsureAsync(DemoDatabase database, DateTime today, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        // Runs on every call, even for a seeded folder, because the meta table must exist before
        // the marker can be looked up.
        await connection.Command(Schema.Create).ExecuteAsync(ct);
        if (await connection.Command("SELECT value FROM meta WHERE key = $k").With("$k", SeededKey).ScalarAsync(ct) is not null)
            return;
        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(ct);
        foreach (var place in CheckinPlaceBank.All())
        {
            var (lat, lng) = CheckinPlaceBank.Offset(place.Metres, place.Bearing);
            await connection.Command(
                "INSERT INTO checkin_places (id, name, razao_social, endereco, lat, lng, refusal) VALUES ($id, $n, $r, $e, $lat, $lng, $x)", transaction)
                .With("$id", place.Id).With("$n", place.Name).With("$r", place.RazaoSocial).With("$e", place.Address)
                .With("$lat", lat).With("$lng", lng)
                .With("$x", place.Id == CheckinPlaceBank.RefusingPlace ? CheckinPlaceBank.Refusal : null)
                .ExecuteAsync(ct);
        }
        // Places 1 and 2 show both kinds; every ninth place after them has one of the four questions.
        var withQuestion = new List<int> { CheckinPlaceBank.MultiQuestionPlace, CheckinPlaceBank.FreeQuestionPlace };
        withQuestion.AddRange(Enumerable.Range(1, CheckinPlaceBank.Count).Where(id => id > 4 && id % 9 == 0));
        for (var i = 0; i < withQuestion.Count; i++)
        {
            // The texts repeat after four: i = 4 takes the first one again, under question id 504.
            var (question, options) = Questions[i % Questions.Length];
            await connection.Command("INSERT INTO checkin_questions (id, place_id, pergunta, multi) VALUES ($id, $p, $q, $m)", transaction)
                .With("$id", 500 + i).With("$p", withQuestion[i]).With("$q", question)
                .With("$m", options is null ? null : JsonSerializer.Serialize(options))
                .ExecuteAsync(ct);
        }
        await connection.Command(
            "INSERT INTO checkins (user_id, place_id, lat, lng, online, checked_in_at) VALUES ($u, $p, $lat, $lng, 0, $t)", transaction)
            .With("$u", CheckinPlaceBank.OpenCheckinUser).With("$p", CheckinPlaceBank.OpenCheckinPlace)
            .With("$lat", CheckinPlaceBank.DemoLat).With("$lng", CheckinPlaceBank.DemoLng)
            .With("$t", today.Date.AddHours(9).ToString("O")).ExecuteAsync(ct);
        // The marker commits together with the data, so a run that fails halfway leaves neither
        // and the next call starts again.
        await connection.Command("INSERT INTO meta (key, value) VALUES ($k, $v)", transaction)
            .With("$k", SeededKey).With("$v", DateTime.UtcNow.ToString("O")).ExecuteAsync(ct);
        await transaction.CommitAsync(ct);
    }
}
