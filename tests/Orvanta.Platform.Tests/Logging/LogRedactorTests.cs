/*
 * Checks that LogRedactor.Scrub masks secret values in query strings, form bodies, JSON, multipart
 * bodies and authorization headers, and returns other text unchanged. The last test goes through
 * Log itself, using LogCapture to read the entry that was stored.
 */
using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Tests.Logging;

public sealed class LogRedactorTests
{
    /// <summary>
    /// Each row hides one of two marker values, a word or a number, and names a neighbouring piece
    /// of text that must survive. That second part catches a pattern that masks too much, such as
    /// one running past the &amp; or the closing quote. The escaped rows cover bodies that were
    /// already quoted inside other text.
    /// </summary>
    [Theory]
    [InlineData("https://h/api/v4/corretores?user=57&token=tk123abc", "user=57")]
    [InlineData("https://h/api/brokers?token=tk123abc&user=57", "&user=57")]
    [InlineData("token=tk123abc&user=57", "user=57")]                                 // form body
    [InlineData("user=57&password=tk123abc&password_confirmation=tk123abc", "user=57")]
    [InlineData("log https://h/api/entry/log?auth_token=tk123abc", "log https://h/api/entry/log?auth_token=")]
    [InlineData("{\"id\":57,\"auth_token\":\"tk123abc\",\"name\":\"Ana\"}", "\"name\":\"Ana\"")]
    [InlineData("{ \"Password\" : \"tk123abc\" }", "Password")]
    [InlineData("{\"user\":{\"token\":\"tk123abc\"}}", "\"user\"")]
    [InlineData("body: \"{\\\"token\\\":\\\"tk123abc\\\"}\"", "body")]                   // JSON inside JSON text
    [InlineData("{\"token\":123456789}", "{\"token\":")]
    [InlineData("--b\r\nContent-Disposition: form-data; name=\"password\"\r\n\r\ntk123abc\r\n--b\r\nContent-Disposition: form-data; name=\"user\"\r\n\r\n57\r\n--b--", "name=\"user\"\r\n\r\n57")]
    [InlineData("--b\\r\\nContent-Disposition: form-data; name=\"token\"\\r\\nContent-Type: text/plain\\r\\n\\r\\ntk123abc\\r\\n--b--", "--b--")]
    [InlineData("Authorization: Bearer tk123abc.def", "Authorization: Bearer ")]
    public void Secrets_are_masked_and_the_rest_is_kept(string text, string kept)
    {
        var scrubbed = LogRedactor.Scrub(text);

        Assert.DoesNotContain("tk123abc", scrubbed);
        Assert.DoesNotContain("123456789", scrubbed);
        Assert.Contains(kept, scrubbed);
        // Requires the mask itself, so simply deleting the value isn't enough.
        Assert.Contains("***", scrubbed);
    }

    /// <summary>
    /// These rows come close to a match: Token appears as a value and not as a key, and Senha
    /// stands in an ordinary sentence.
    /// </summary>
    [Theory]
    [InlineData("Loadando dados do banco")]
    [InlineData("https://h/api/v4/entry/search?name=Token%20Seguros&user=57&period=2024")]
    [InlineData("{\"response\":true,\"qtd_notificacao_nova\":3}")]
    [InlineData("Senha alterada com sucesso")]
    public void Text_without_secrets_is_left_alone(string text)
    {
        Assert.Equal(text, LogRedactor.Scrub(text));
    }

    [Fact]
    public void The_log_scrubs_before_it_flattens_line_breaks()
    {
        using var log = new LogCapture();
        var marker = Guid.NewGuid().ToString("N");

        // In a multipart body the secret is set off from its field name by a blank line.
        // Flattening the breaks first would remove the structure by which it is recognised.
        log.Log.Debug($"{marker}\r\nContent-Disposition: form-data; name=\"password\"\r\n\r\ntk123abc\r\n--b--");

        // The random marker picks out this entry, and Single also shows that the line breaks
        // didn't split it into several.
        var line = Assert.Single(log.Containing(marker)).Text;
        Assert.DoesNotContain("tk123abc", line);
        Assert.DoesNotContain("\n", line);
    }
}
