using System.Text.Json;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Storage;

/// <summary>
/// The questions of the month on statements, made once per data folder: the exclusive demo brokerage and a
/// private brokerage of the demo executive's portfolio are asked one on their current statement; no other
/// brokerage is asked anything.
/// </summary>
public static class StatementQuestionSeeder
{
    private const string SeededKey = "statement_questions_seeded";

    /// <summary>"Silva &amp; Araújo Corretores de Seguros Ltda", private, package "Faturamento", in the demo executive's portfolio.</summary>
    public const string PrivateBrokerage = "95642561000109";

    /// <summary>The demo questions: id, brokerage document, question.</summary>
    public static readonly (int Id, string Document, string Pergunta)[] Questions =
    [
        (701, PrivateBrokerage, "Quais produtos a sua corretora quer oferecer mais aos clientes no próximo mês?"),
        (702, NamedAccounts.ExclusiveBrokerage, "O que ajudaria a sua corretora a alcançar a meta de novas vendas deste ano?"),
    ];

    public static async Task EnsureAsync(DemoDatabase database, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await connection.Command(StatementQuestions.Create).ExecuteAsync(ct);
        if (await connection.Command("SELECT value FROM meta WHERE key = $k").With("$k", SeededKey).ScalarAsync(ct) is not null)
            return;
        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(ct);
        foreach (var (id, document, pergunta) in Questions)
        {
            if (await connection.Command("SELECT id FROM users WHERE document = $d", transaction).With("$d", document).ScalarAsync(ct) is not long brokerage)
                continue;
            await connection.Command(
                "INSERT INTO statement_questions (id, brokerage_id, pergunta, place_id) VALUES ($id, $b, $q, 0)", transaction)
                .With("$id", id).With("$b", brokerage).With("$q", pergunta).ExecuteAsync(ct);
            var question = JsonSerializer.Serialize(new { id_pergunta = id, pergunta, id_place = 0 }, WireJson.Options);
            await connection.Command(
                $"UPDATE statements SET body = json_set(body, '$.{StatementQuestions.Key}', json($q)) WHERE user_id = $b AND slot = 0", transaction)
                .With("$q", question).With("$b", brokerage).ExecuteAsync(ct);
        }
        await connection.Command("INSERT INTO meta (key, value) VALUES ($k, $v)", transaction)
            .With("$k", SeededKey).With("$v", DateTime.UtcNow.ToString("O")).ExecuteAsync(ct);
        await transaction.CommitAsync(ct);
    }
}
