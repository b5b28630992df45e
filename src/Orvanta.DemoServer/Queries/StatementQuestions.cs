using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// The questions of the month asked on brokerages' statements and their answers. A question travels inside
/// the current statement's body, under <see cref="Key"/>; once answered it is taken off that body, so the
/// statement no longer asks it.
/// </summary>
public static class StatementQuestions
{
    /// <summary>The key of the question in a statement entry.</summary>
    public const string Key = "pergunta_mes";

    public const string Create = """
        CREATE TABLE IF NOT EXISTS statement_questions (
            id INTEGER PRIMARY KEY, brokerage_id INTEGER NOT NULL, pergunta TEXT NOT NULL, place_id INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS statement_answers (
            question_id INTEGER NOT NULL, user_id INTEGER NOT NULL, brokerage_id INTEGER NOT NULL,
            resposta TEXT NOT NULL, answered_at TEXT NOT NULL,
            PRIMARY KEY (question_id, user_id)
        );
        """;

    public static async Task<StatementQuestion?> FindAsync(SqliteConnection connection, int id, CancellationToken ct)
    {
        await using var command = connection.Command(
            "SELECT id, brokerage_id, pergunta, place_id FROM statement_questions WHERE id = $id").With("$id", id);
        await using var reader = await command.ExecuteReaderAsync(ct);
        return await reader.ReadAsync(ct)
            ? new StatementQuestion(reader.GetInt32(0), reader.GetInt32(1), reader.GetString(2), reader.GetInt32(3))
            : null;
    }

    /// <summary>Keeps the user's answer (a second answer replaces the first) and takes the question off the statement.</summary>
    public static async Task AnswerAsync(SqliteConnection connection, StatementQuestion question, int user, string resposta, DateTime at, CancellationToken ct)
    {
        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(ct);
        await connection.Command("""
            INSERT INTO statement_answers (question_id, user_id, brokerage_id, resposta, answered_at) VALUES ($q, $u, $b, $r, $t)
            ON CONFLICT (question_id, user_id) DO UPDATE SET resposta = excluded.resposta, answered_at = excluded.answered_at
            """, transaction)
            .With("$q", question.Id).With("$u", user).With("$b", question.BrokerageId).With("$r", resposta)
            .With("$t", at.ToString("O")).ExecuteAsync(ct);
        await connection.Command($"""
            UPDATE statements SET body = json_remove(body, '$.{Key}')
            WHERE user_id = $b AND json_extract(body, '$.{Key}.id_pergunta') = $q
            """, transaction)
            .With("$b", question.BrokerageId).With("$q", question.Id).ExecuteAsync(ct);
        await transaction.CommitAsync(ct);
    }

    /// <summary>The answers kept for a question: who answered and what, oldest first.</summary>
    public static async Task<List<(int User, int Brokerage, string Resposta)>> AnswersAsync(SqliteConnection connection, int question, CancellationToken ct)
    {
        var answers = new List<(int, int, string)>();
        await using var command = connection.Command(
            "SELECT user_id, brokerage_id, resposta FROM statement_answers WHERE question_id = $q ORDER BY answered_at, user_id")
            .With("$q", question);
        await using var reader = await command.ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
            answers.Add((reader.GetInt32(0), reader.GetInt32(1), reader.GetString(2)));
        return answers;
    }
}
