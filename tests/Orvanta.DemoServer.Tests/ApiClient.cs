using System.Net;
using System.Text.Json;

namespace Orvanta.DemoServer.Tests;

/// <summary>Talks to the demo server over loopback HTTP the way the app does: query strings, multipart and URL-encoded forms.</summary>
public sealed class ApiClient : IDisposable
{
    public const string Password = "orvanta2024";

    private readonly HttpClient http;

    public ApiClient(string baseUrl)
    {
        var uri = new Uri(baseUrl);
        Assert.True(IPAddress.IsLoopback(IPAddress.Parse(uri.Host)), "tests talk to loopback only");
        http = new HttpClient { BaseAddress = uri };
    }

    public async Task<HttpResponseMessage> SendAsync(HttpMethod method, string path) =>
        await http.SendAsync(new HttpRequestMessage(method, path));

    /// <summary>GET with the parameters percent-encoded in the given order; the body of a 200 answer.</summary>
    public async Task<string> GetAsync(string path, params (string Key, string Value)[] query)
    {
        var url = query.Length == 0 ? path : path + "?" + string.Join("&", query.Select(p => p.Key + "=" + Uri.EscapeDataString(p.Value)));
        return await BodyAsync(await http.GetAsync(url));
    }

    public async Task<string> PostMultipartAsync(string path, params (string Key, string Value)[] fields)
    {
        using var content = new MultipartFormDataContent();
        foreach (var (key, value) in fields)
        {
            content.Add(new StringContent(value), key);
        }
        return await BodyAsync(await http.PostAsync(path, content));
    }

    public async Task<string> PostFormAsync(string path, params (string Key, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value)));
        return await BodyAsync(await http.PostAsync(path, content));
    }

    /// <summary>POST with an empty URL-encoded body and every parameter in the query string, as the typed services send.</summary>
    public async Task<string> PostQueryAsync(string path, params (string Key, string Value)[] query)
    {
        var url = path + "?" + string.Join("&", query.Select(p => p.Key + "=" + Uri.EscapeDataString(p.Value)));
        using var content = new StringContent("", System.Text.Encoding.UTF8, "application/x-www-form-urlencoded");
        return await BodyAsync(await http.PostAsync(url, content));
    }

    /// <summary>A multipart POST with the session's <c>user</c> and <c>token</c> as the first two parts.</summary>
    public Task<string> PostMultipartAsAsync(Session session, string path, params (string Key, string Value)[] fields) =>
        PostMultipartAsync(path, [("user", session.IdText), ("token", session.Token), .. fields]);

    /// <summary>A typed-service POST with the session's <c>user</c> and <c>token</c> first in the query.</summary>
    public Task<string> PostQueryAsAsync(Session session, string path, params (string Key, string Value)[] query) =>
        PostQueryAsync(path, [("user", session.IdText), ("token", session.Token), .. query]);

    /// <summary>The login answer's body, accepted or not.</summary>
    public Task<string> TryLoginAsync(string document, string password) =>
        PostMultipartAsync("user/check", ("document", document), ("password", password));

    public async Task<Session> LoginAsync(string document, string password = Password)
    {
        var body = await PostMultipartAsync("user/check", ("document", document), ("password", password));
        Assert.True(body.Length > 100, $"login of {document} refused: {body}");
        var user = JsonDocument.Parse(body).RootElement.GetProperty("user").Clone();
        return new Session(user.GetProperty("id").GetInt32(), user.GetProperty("auth_token").GetString()!, user);
    }

    /// <summary>GET with the session's <c>user</c> and <c>token</c> after the given parameters.</summary>
    public Task<string> GetAsAsync(Session session, string path, params (string Key, string Value)[] query) =>
        GetAsync(path, [.. query, ("user", session.IdText), ("token", session.Token)]);

    public void Dispose() => http.Dispose();

    private static async Task<string> BodyAsync(HttpResponseMessage response)
    {
        using (response)
        {
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            return await response.Content.ReadAsStringAsync();
        }
    }
}
