namespace Orvanta.DemoServer.Push;

/// <summary>
/// The command-line form of the send route: posts one message to a running demo server.
/// <c>--PushSend=exp_901 --Title=... --Body=... --Server=http://127.0.0.1:5080/ --PushSendKey=...</c>
/// (the key also from the ORVANTA_PUSH_SEND_KEY environment variable, so it need not stand in the command line).
/// The key goes over plain HTTP only to this machine.
/// </summary>
public static class PushSendCommand
{
    public static async Task<int> RunAsync(IConfiguration settings, TextWriter output)
    {
        var to = settings["PushSend"] ?? "";
        var key = settings["PushSendKey"] is { Length: > 0 } given ? given : Environment.GetEnvironmentVariable("ORVANTA_PUSH_SEND_KEY") ?? "";
        if (!Uri.TryCreate(settings["Server"] ?? "http://127.0.0.1:5080/", UriKind.Absolute, out var server)
            || !(server.Scheme == Uri.UriSchemeHttps || (server.Scheme == Uri.UriSchemeHttp && server.IsLoopback)))
        {
            output.WriteLine("--Server: um endereço https, ou http deste computador");
            return 2;
        }
        if (key.Length == 0)
        {
            output.WriteLine("--PushSendKey (ou ORVANTA_PUSH_SEND_KEY): a chave de envio do servidor");
            return 2;
        }
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(20) };
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, "/push/send"))
        {
            Content = new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["to"] = to,
                ["title"] = settings["Title"] ?? "",
                ["body"] = settings["Body"] ?? "",
            }),
        };
        request.Headers.Add("X-Push-Key", key);
        try
        {
            using var response = await http.SendAsync(request);
            output.WriteLine($"{(int)response.StatusCode} {await response.Content.ReadAsStringAsync()}");
            return response.IsSuccessStatusCode ? 0 : 1;
        }
        catch (HttpRequestException e)
        {
            output.WriteLine("Servidor inacessível: " + e.Message);
            return 1;
        }
    }
}
