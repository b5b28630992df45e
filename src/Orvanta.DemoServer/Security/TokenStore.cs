using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Security;

/// <summary>
/// Issues a fresh random token at every login and finds its owner later. The database keeps
/// only the SHA-256 of each token, so a copy of the file does not hand out sessions.
/// Earlier tokens of a user stay valid.
/// </summary>
public static class TokenStore
{
    private const int MaxTokenLength = 200;

    public static async Task<string> IssueAsync(SqliteConnection connection, int userId, CancellationToken ct)
    {
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))
            .TrimEnd('=').Replace('+', '-').Replace('/', '_');
        await connection.Command("INSERT INTO tokens (token_hash, user_id, created_at) VALUES ($h, $u, $t)")
            .With("$h", Digest(token))
            .With("$u", userId)
            .With("$t", DateTime.UtcNow.ToString("O"))
            .ExecuteAsync(ct);
        return token;
    }

    /// <summary>The id of the user the token was issued to, or null for an unknown or empty token.</summary>
    public static async Task<int?> OwnerAsync(SqliteConnection connection, string? token, CancellationToken ct)
    {
        if (string.IsNullOrEmpty(token) || token.Length > MaxTokenLength)
        {
            return null;
        }
        var owner = await connection.Command("SELECT user_id FROM tokens WHERE token_hash = $h")
            .With("$h", Digest(token))
            .ScalarAsync(ct);
        return owner is null ? null : Convert.ToInt32(owner, System.Globalization.CultureInfo.InvariantCulture);
    }

    private static byte[] Digest(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
