/*
 * Runs the check-in side of a place: it picks a question for the user, records the answer, and
 * opens and closes visits. QuestionAsync and AnswerAsync meet in checkin_answers, where the stored
 * answer time decides whether a question is still due this month. A visit is a checkins row whose
 * checked_out_at stays NULL while it is open; CheckInAsync creates it, and CheckOutAsync or the
 * next check-in fills that column. Times are written in the round-trip "O" format, which starts
 * with the year and month that the question lookup compares.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Queries;

/// <summary>Questions of the month, their answers, and the visits (check-in to check-out).</summary>
public static class CheckinVisits
{
    /// <summary>The place's question not yet answered by the user this month, or null.</summary>
    public static async Task<MonthlyQuestionWire?> QuestionAsync(SqliteConnection connection, int placeId, int userId, DateTime today, CancellationToken ct)
    {
        // The first seven characters of an answer time are its month:
        // "2024-05-17T09:30:00.0000000" gives "2024-05". An answer from April therefore no longer
        // hides the question in May. With several questions due, the lowest id comes first and the
        // next one appears once that is answered.
        await using var command = connection.Command(
            """
            SELECT q.id, q.pergunta, q.multi FROM checkin_questions q
            WHERE q.place_id = $p AND NOT EXISTS (
                SELECT 1 FROM checkin_answers a WHERE a.question_id = q.id AND a.user_id = $u AND substr(a.answered_at, 1, 7) = $month)
            ORDER BY q.id LIMIT 1
            """).With("$p", placeId).With("$u", userId).With("$month", today.ToString("yyyy-MM", System.Globalization.CultureInfo.InvariantCulture));
        await using var reader = await command.ExecuteReaderAsync(ct);
        if (!await reader.ReadAsync(ct))
            return null;
        // A NULL column marks a free-text question and stays null on the wire, whereas
        // OptionsAsync turns it into an empty list.
        var multi = reader.TextOrNull(2);
        return new MonthlyQuestionWire
        {
            pergunta_id = reader.GetInt32(0),
            pergunta = reader.GetString(1),
            multi = multi is null ? null : JsonSerializer.Deserialize<List<string>>(multi),
            place_id = placeId,
        };
    }

    /// <summary>The options of a question of the place ([] for free text), or null when the place has no such question.</summary>
    public static async Task<List<string>?> OptionsAsync(SqliteConnection connection, int placeId, int questionId, CancellationToken ct)
    {
        // Filtering on the place as well makes a question of another place come back as null, like
        // an unknown id.
        await using var command = connection.Command("SELECT multi FROM checkin_questions WHERE id = $q AND place_id = $p")
            .With("$q", questionId).With("$p", placeId);
        await using var reader = await command.ExecuteReaderAsync(ct);
        if (!await reader.ReadAsync(ct))
            return null;
        var multi = reader.TextOrNull(0);
        return multi is null ? [] : JsonSerializer.Deserialize<List<string>>(multi) ?? [];
    }

    /// <summary>
    /// Inserts without checking that the question exists or that the answer is one of its options;
    /// OptionsAsync supplies what a caller needs for that. Keep the "O" format, as QuestionAsync
    /// cuts the month out of this text.
    /// </summary>
    public static Task AnswerAsync(SqliteConnection connection, int questionId, int userId, string answer, DateTime at, CancellationToken ct) =>
        connection.Command("INSERT INTO checkin_answers (question_id, user_id, resposta, answered_at) VALUES ($q, $u, $r, $t)")
            .With("$q", questionId).With("$u", userId).With("$r", answer).With("$t", at.ToString("O")).ExecuteAsync(ct);

    /// <summary>Opens a visit; an earlier open visit of the user is closed first (one visit at a time).</summary>
    public static async Task<int> CheckInAsync(SqliteConnection connection, int userId, int placeId, double? lat, double? lng, bool online, DateTime at, CancellationToken ct)
    {
        // Closing the old visit and opening the new one commit together, so a failed insert does
        // not leave the user's earlier visit closed.
        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(ct);
        await connection.Command("UPDATE checkins SET checked_out_at = $t WHERE user_id = $u AND checked_out_at IS NULL", transaction)
            .With("$t", at.ToString("O")).With("$u", userId).ExecuteAsync(ct);
        // RETURNING hands back the new row's id in the same statement, which becomes the checkId
        // for CheckOutAsync.
        var id = await connection.Command(
            "INSERT INTO checkins (user_id, place_id, lat, lng, online, checked_in_at) VALUES ($u, $p, $lat, $lng, $o, $t) RETURNING id", transaction)
            .With("$u", userId).With("$p", placeId).With("$lat", lat).With("$lng", lng).With("$o", online ? 1 : 0)
            .With("$t", at.ToString("O")).ScalarAsync(ct);
        await transaction.CommitAsync(ct);
        return Convert.ToInt32(id, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Unknown covers both a missing id and a visit of another user, since the lookup filters on
    /// both.
    /// </summary>
    public enum CheckoutOutcome { Done, Unknown, AlreadyClosed }

    /// <summary>Closes the user's visit <paramref name="checkId"/>.</summary>
    public static async Task<CheckoutOutcome> CheckOutAsync(SqliteConnection connection, int userId, int checkId, DateTime at, CancellationToken ct)
    {
        // The expression yields 0 or 1 for a row that exists, so a null result can only mean that
        // no row matched.
        var closed = await connection.Command("SELECT checked_out_at IS NOT NULL FROM checkins WHERE id = $id AND user_id = $u")
            .With("$id", checkId).With("$u", userId).ScalarAsync(ct);
        if (closed is null)
            return CheckoutOutcome.Unknown;
        if (Convert.ToInt64(closed, System.Globalization.CultureInfo.InvariantCulture) != 0)
            return CheckoutOutcome.AlreadyClosed;
        // Reached only for an open visit of this user, so the id alone is enough here and an
        // earlier closing time is not overwritten.
        await connection.Command("UPDATE checkins SET checked_out_at = $t WHERE id = $id")
            .With("$t", at.ToString("O")).With("$id", checkId).ExecuteAsync(ct);
        return CheckoutOutcome.Done;
    }

    /// <summary>The id of the user's open visit, or null.</summary>
    public static async Task<int?> OpenVisitAsync(SqliteConnection connection, int userId, CancellationToken ct)
    {
        // Should more than one visit be open, the highest id, the latest inserted, wins.
        var id = await connection.Command("SELECT id FROM checkins WHERE user_id = $u AND checked_out_at IS NULL ORDER BY id DESC LIMIT 1")
            .With("$u", userId).ScalarAsync(ct);
        return id is null ? null : Convert.ToInt32(id, System.Globalization.CultureInfo.InvariantCulture);
    }
}
