/*
 * Reads the users table in two ways: by document for the stored password material, and by id for
 * the full user record. CredentialsAsync checks no password itself; it hands the hash, salt and
 * iteration count to its caller along with the account's state. The two treat a missing row
 * differently: an unknown document is an ordinary null, while an unknown id throws.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Queries;

/// <summary>The account a login names, and the user record the login answer carries.</summary>
public static class LoginQueries
{
    /// <summary>
    /// Hash and Salt are null and Iterations is 0 when their columns are NULL, so a caller must
    /// handle an account without a password before it derives anything.
    /// </summary>
    public sealed record Credentials(int Id, string? System, int IsActive, byte[]? Hash, byte[]? Salt, int Iterations);

    public static async Task<Credentials?> CredentialsAsync(SqliteConnection connection, string document, CancellationToken ct)
    {
        // The query does not filter on is_active or system, so inactive accounts are returned as
        // well and the caller has to judge both values.
        await using var reader = await connection.Command(
            "SELECT id, system, is_active, password_hash, password_salt, password_iterations FROM users WHERE document = $d")
            .With("$d", document).ExecuteReaderAsync(ct);
        if (!await reader.ReadAsync(ct))
        {
            return null;
        }
        return new Credentials(reader.GetInt32(0), reader.TextOrNull(1), reader.GetInt32(2),
            reader.IsDBNull(3) ? null : (byte[])reader[3], reader.IsDBNull(4) ? null : (byte[])reader[4],
            reader.IsDBNull(5) ? 0 : reader.GetInt32(5));
    }

    /// <summary>The user record of the login answer; <paramref name="token"/> null leaves <c>auth_token</c> out of an update's answer.</summary>
    public static async Task<UserWire> UserAsync(SqliteConnection connection, int id, string? token, CancellationToken ct)
    {
        // The subquery at ordinal 27 picks one parent for suser. Sorting by kind puts 'hierarchy'
        // before 'portfolio', so a user with hierarchy parent 40 and portfolio parent 12 gets
        // "40"; a user without links gets null.
        await using var reader = await connection.Command("""
            SELECT id, name, email, document, user_type, owner_name, owner_email, phone, birthday, role_id, group_zu,
                   is_active, is_first, filial, regional, clientes, premios, segmentos_atendidos, anos_atuacao, pacotes,
                   funcionarios, nome_fantasia, endereco, end_cep, end_num, fundacao, cargo,
                   (SELECT parent_id FROM links WHERE child_id = users.id ORDER BY kind, parent_id LIMIT 1)
            FROM users WHERE id = $id
            """).With("$id", id).ExecuteReaderAsync(ct);
        if (!await reader.ReadAsync(ct))
        {
            throw new InvalidOperationException($"User {id} vanished.");
        }
        // Ordinals follow the SELECT order, so a new column belongs at the end or every later
        // number shifts. GetString and GetInt32 throw on NULL, so only the columns read through
        // TextOrNull, and the parent, may be empty.
        return new UserWire
        {
            id = reader.GetInt32(0),
            name = reader.TextOrNull(1),
            email = reader.TextOrNull(2),
            document = reader.TextOrNull(3),
            user_type = reader.TextOrNull(4),
            owner_name = reader.TextOrNull(5),
            owner_email = reader.TextOrNull(6),
            phone = reader.TextOrNull(7),
            birthday = reader.TextOrNull(8),
            role_id = reader.GetInt32(9),
            group_zu = reader.TextOrNull(10),
            is_active = reader.GetInt32(11),
            auth_token = token,
            is_first = reader.GetInt32(12) == 1,
            suser = reader.IsDBNull(27) ? null : reader.GetInt64(27).ToString(CultureInfo.InvariantCulture),
            filial = reader.GetString(13),
            regional = reader.GetString(14),
            clientes = reader.GetString(15),
            premios = reader.GetString(16),
            segmentos_atendidos = reader.GetString(17),
            anos_atuacao = reader.GetString(18),
            pacotes = reader.GetString(19),
            funcionarios = reader.GetString(20),
            nome_fantasia = reader.TextOrNull(21),
            endereco = reader.TextOrNull(22),
            end_cep = reader.TextOrNull(23),
            end_num = reader.TextOrNull(24),
            fundacao = reader.TextOrNull(25),
            cargo = reader.TextOrNull(26),
        };
    }
}
