/*
 * Turns HTTP exchanges with the push service into a PushDevice or an open response, and refusals
 * into PushServiceException. RegisterAsync comes first, because the id and secret it returns are
 * what OpenStreamAsync puts in the path and the Authorization header. Nothing is remembered
 * between calls: the caller keeps the device and the last event id and passes them in. Retries and
 * time limits are also left to the caller, through its loop and its token.
 */
using System.Net;
using System.Net.Http.Headers;
using Newtonsoft.Json.Linq;

namespace Orvanta.Platform.Push;

/// <summary>
/// The two calls of the push service below its address: "devices" (a form POST that registers this device for an
/// external user id, or moves a device already registered to a new one, and answers its id and secret) and
/// "devices/{id}/events" (the device's server-sent event stream, opened with the secret as a bearer token).
/// </summary>
public sealed class PushServiceApi
{
    private readonly HttpClient _http;
    private readonly Uri _service;

    public PushServiceApi(HttpClient http, Uri service)
    {
        _http = http;
        // Resolving a relative Uri replaces whatever follows the last slash: with a base path of
        // "/push", "devices" would become "/devices" instead of "/push/devices".
        _service = service.AbsoluteUri.EndsWith('/') ? service : new Uri(service.AbsoluteUri + "/");
    }

    public Uri Service => _service;

    public async Task<PushDevice> RegisterAsync(PushRegistration registration, PushDevice? current, CancellationToken ct)
    {
        var fields = new List<KeyValuePair<string, string>>
        {
            new("app_id", registration.AppId),
            new("external_id", registration.ExternalUserId),
            new("user", registration.Caller.User),
            new("token", registration.Caller.Token),
        };
        // Null again after PushConnection drops a device the service refused, so the post then
        // carries no old id or secret.
        if (current != null)
        {
            fields.Add(new("device", current.Id));
            fields.Add(new("secret", current.Secret));
        }
        using var content = new FormUrlEncodedContent(fields);
        using var response = await _http.PostAsync(new Uri(_service, "devices"), content, ct).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
            throw new PushServiceException("push registration refused: HTTP " + (int)response.StatusCode, (int)response.StatusCode);
        var text = await response.Content.ReadAsStringAsync(ct).ConfigureAwait(false);
        try
        {
            var answer = JObject.Parse(text);
            var id = (string?)answer["device"];
            var secret = (string?)answer["secret"];
            // The id goes unescaped into the stream's path, so a character such as "/" or "?"
            // would change the address: "a-1_B" passes, "a/b" is refused.
            if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(secret) || id.Any(c => !char.IsAsciiLetterOrDigit(c) && c is not ('-' or '_')))
                throw new PushServiceException("push registration answered without a usable device");
            return new PushDevice(id, secret);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            throw new PushServiceException("push registration answered no JSON object", e);
        }
        catch (InvalidCastException e)
        {
            throw new PushServiceException("push registration answered no JSON object", e);
        }
    }

    /// <summary>Opens the device's event stream; the caller reads and disposes the response.</summary>
    public async Task<HttpResponseMessage> OpenStreamAsync(PushDevice device, string? lastEventId, CancellationToken ct)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(_service, "devices/" + device.Id + "/events"));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", device.Secret);
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("text/event-stream"));
        request.Headers.CacheControl = new CacheControlHeaderValue { NoCache = true };
        if (!string.IsNullOrEmpty(lastEventId))
            request.Headers.TryAddWithoutValidation("Last-Event-ID", lastEventId);
        // Returns once the headers are in; the default would buffer the body to its end, which an
        // open event stream does not reach.
        var response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, ct).ConfigureAwait(false);
        if (response.IsSuccessStatusCode && response.Content.Headers.ContentType?.MediaType == "text/event-stream")
            return response;
        var status = (int)response.StatusCode;
        response.Dispose();
        // These statuses make PushConnection forget the device and register again; after others,
        // such as 503, it keeps the device and only retries the stream.
        var unknown = status is (int)HttpStatusCode.Unauthorized or (int)HttpStatusCode.Forbidden or (int)HttpStatusCode.NotFound;
        throw new PushServiceException("push stream refused: HTTP " + status + (status == 200 ? " without an event stream" : ""), status, unknown);
    }
}
