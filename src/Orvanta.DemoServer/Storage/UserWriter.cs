/*
 * Writes user rows through a single INSERT command that is built once and reused. The constructor
 * derives the SQL and one parameter per column from Columns; Insert then overwrites all of those
 * parameters and executes, so no value carries over from the row before. The rows belong to the
 * transaction passed in, which the caller must commit.
 */
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.DemoData;

namespace Orvanta.DemoServer.Storage;

/// <summary>Inserts seed accounts into the users table with one prepared command.</summary>
public sealed class UserWriter : IDisposable
{
    /// <summary>
    /// Insert pairs these names with its values by position, so a new column must go in at the same
    /// place in both lists.
    /// </summary>
    private static readonly string[] Columns =
    [
        "id", "document", "role_id", "system", "name", "name_key", "short_name", "email", "user_type", "susep",
        "owner_name", "owner_email", "phone", "birthday", "group_zu", "is_active", "is_first", "filial", "regional",
        "clientes", "premios", "segmentos_atendidos", "anos_atuacao", "pacotes", "funcionarios", "nome_fantasia",
        "endereco", "end_cep", "end_num", "fundacao", "cargo", "password_hash", "password_salt", "password_iterations", "large",
    ];

    private readonly SqliteCommand command;
    private readonly Dictionary<string, SqliteParameter> parameters = [];

    public UserWriter(SqliteConnection connection, SqliteTransaction transaction)
    {
        command = connection.Command(
            $"INSERT INTO users ({string.Join(", ", Columns)}) VALUES ({string.Join(", ", Columns.Select(c => "$" + c))})",
            transaction);
        foreach (var column in Columns)
        {
            parameters[column] = command.Parameters.Add("$" + column, SqliteType.Text);
        }
    }

    /// <summary>The key the name search matches against: name and short name, folded.</summary>
    public static string NameKey(SeedUser user) => TextKey.Fold(user.name) + " | " + TextKey.Fold(user.short_name ?? "");

    /// <summary>Inserts one account; <paramref name="large"/> is its scale switch's flag (<see cref="PortfolioScale"/>).</summary>
    public void Insert(SeedUser user, (byte[] Hash, byte[] Salt)? password, int large)
    {
        // Same order as Columns. Without a password, the hash, salt and iteration count are all
        // stored as NULL.
        object?[] values =
        [
            user.id, user.document, user.role_id, user.system, user.name, NameKey(user), user.short_name, user.email,
            user.user_type, user.susep, user.owner_name, user.owner_email, user.phone, user.birthday, user.group_zu,
            user.is_active, user.is_first ? 1 : 0, user.filial, user.regional, user.clientes, user.premios,
            user.segmentos_atendidos, user.anos_atuacao, user.pacotes, user.funcionarios, user.nome_fantasia,
            user.endereco, user.end_cep, user.end_num, user.fundacao, user.cargo,
            password?.Hash, password?.Salt, password is null ? null : Security.PasswordHasher.Iterations, large,
        ];
        for (var i = 0; i < Columns.Length; i++)
        {
            var parameter = parameters[Columns[i]];
            var value = values[i];
            // The constructor declares each parameter as Text, so the type is set again for each
            // row: is_first becomes 1 and binds as Integer, a hash as Blob. A null falls to Text,
            // which does no harm because DBNull is stored as NULL.
            parameter.SqliteType = value switch
            {
                int => SqliteType.Integer,
                byte[] => SqliteType.Blob,
                _ => SqliteType.Text,
            };
            parameter.Value = value ?? DBNull.Value;
        }
        command.ExecuteNonQuery();
    }

    public void Dispose() => command.Dispose();
}
