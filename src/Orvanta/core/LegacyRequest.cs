using Newtonsoft.Json;
using Orvanta.Platform.Core;
using Orvanta.Platform.Json;
using JsonReader = Orvanta.Platform.Json.JsonReader;
using Orvanta.Platform.Web;

namespace Orvanta;

/// <summary>
/// One request of the session store's legacy layer. An operation builds it (URL from the store's base URL,
/// fields in order, identity read from the store now), then starts it with <see cref="Send"/> or
/// <see cref="Parse{T}"/>, which return at once. The answer comes back on the main loop: a transport or HTTP
/// error, a refusal, or an unreadable body ends in the failure value with the store untouched; an accepted
/// body is parsed and handed to the operation, which replaces its store fields. A cancelled request never
/// calls back.
/// </summary>
internal sealed class LegacyRequest
{
    public const long DefaultMaxBytes = 8L * 1024 * 1024;

    /// <summary>The statement lists of a large portfolio (5,000 brokerages) come to about 40 MB.</summary>
    public const long StatementListMaxBytes = 48L * 1024 * 1024;

    /// <summary>Bodies above this many bytes are decoded and parsed on the thread pool.</summary>
    private const int OffThreadBytes = 256 * 1024;

    private readonly Database _db;
    private readonly WebRequest _request;
    private readonly HashSet<int> _secretFields = [];
    private bool _countsFrameTime;
    private bool _logsBodyOnError;
    private string? _bodyLogPrefix;

    public LegacyRequest(Database db, RequestKind kind, string path)
    {
        _db = db;
        _request = new WebRequest(kind, db.servePath + path)
        {
            Timeout = db.RequestTimeout,
            MaxResponseBytes = DefaultMaxBytes,
        };
        _logsBodyOnError = kind == RequestKind.FormPost;
    }

    /// <summary>The URL as it may be logged: the query with the token's value masked.</summary>
    public string LoggedUrl
    {
        get
        {
            if (_request.Kind is not (RequestKind.Get or RequestKind.QueryPost) || _request.Fields.Count == 0)
                return _request.Url;
            var pairs = _request.Fields.Select((f, i) =>
                Uri.EscapeDataString(f.Key) + "=" + (_secretFields.Contains(i) ? "***" : Uri.EscapeDataString(f.Value)));
            return _request.Url + "?" + string.Join("&", pairs);
        }
    }

    public LegacyRequest Field(string key, string value)
    {
        _request.Add(key, value);
        return this;
    }

    public LegacyRequest Field(string key, int value) => Field(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A field whose value never appears in a log line.</summary>
    public LegacyRequest SecretField(string key, string value)
    {
        _secretFields.Add(_request.Fields.Count);
        return Field(key, value);
    }

    /// <summary>"user": the logged-in user's id, read now.</summary>
    public LegacyRequest User() => Field("user", _db.userData?.user?.id ?? 0);

    /// <summary>"token": the logged-in user's auth token, read now.</summary>
    public LegacyRequest Token() => SecretField("token", _db.userData?.user?.auth_token ?? "");

    public LegacyRequest Identity() => User().Token();

    public LegacyRequest MaxBytes(long limit)
    {
        _request.MaxResponseBytes = limit;
        return this;
    }

    /// <summary>Adds the last frame's duration to the store's <c>timer</c> once, just before sending.</summary>
    public LegacyRequest CountsFrameTime()
    {
        _countsFrameTime = true;
        return this;
    }

    /// <summary>Writes the error answer's body to the error log as well (form POSTs do by default).</summary>
    public LegacyRequest LogsBodyOnError()
    {
        _logsBodyOnError = true;
        return this;
    }

    /// <summary>Writes <paramref name="prefix"/> + the body to the debug log when an answer arrives.</summary>
    public LegacyRequest LogsBody(string prefix = "")
    {
        _bodyLogPrefix = prefix;
        return this;
    }

    /// <summary>Sends without reading the answer: <paramref name="onFailure"/> gets false on failure, nothing on success.</summary>
    public void Send(Action<bool>? onFailure = null) => Start(onFailure, null);

    /// <summary>
    /// Sends, tests and parses the answer as <typeparamref name="T"/> with the store's settings (or
    /// <paramref name="settings"/>), then hands it to <paramref name="store"/>, whose result is the callback's
    /// value (null: no callback). A refused body goes to <paramref name="onRefusal"/> and the callback gets false.
    /// </summary>
    public void Parse<T>(
        Action<bool>? callback,
        Func<T, bool?> store,
        SuccessTest test = SuccessTest.LongerThan100,
        Action<string>? onRefusal = null,
        JsonSerializerSettings? settings = null) where T : class
    {
        Start(callback, async (response, token) =>
        {
            if (test == SuccessTest.LongerThan100 && !LongerThan100Chars(response))
            {
                onRefusal?.Invoke(response.Text);
                return false;
            }
            var readerSettings = settings ?? _db.ReaderSettings;
            T? value;
            string? error;
            if (response.Bytes.Length > OffThreadBytes)
            {
                var parsed = await JsonReader.ParseAsync<T>(response.Bytes, readerSettings, token);
                (value, error) = (parsed.Value, parsed.Error);
            }
            else
            {
                value = JsonReader.Parse<T>(response.Bytes, readerSettings, out error);
            }
            if (token.IsCancellationRequested)
                return null;
            if (value == null)
            {
                _db.App.Log.Error("Resposta ilegível de " + _request.Url + ": " + error);
                return false;
            }
            return store(value);
        });
    }

    /// <summary>
    /// The body decoded is longer than 100 characters. A UTF-8 character takes at most three bytes, so more
    /// than 300 bytes always are; only shorter bodies need decoding to tell.
    /// </summary>
    private static bool LongerThan100Chars(WebResponse response) =>
        response.Bytes.Length > 300 || response.Text.Length > 100;

    private void Start(Action<bool>? callback, Func<WebResponse, CancellationToken, Task<bool?>>? handle)
    {
        // Continuations resume on the main loop whatever context the caller had.
        var previous = SynchronizationContext.Current;
        var loop = _db.Element.App?.MainLoop;
        if (loop != null)
            SynchronizationContext.SetSynchronizationContext(loop);
        try
        {
            _ = RunAsync(callback, handle, _db.CancellationToken);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private async Task RunAsync(Action<bool>? callback, Func<WebResponse, CancellationToken, Task<bool?>>? handle, CancellationToken token)
    {
        try
        {
            var app = _db.App;
            if (_countsFrameTime)
                _db.timer += app.Clock.DeltaTime;
            var sending = app.Services.Web.SendAsync(_request, token);
            if (sending.IsCompleted)
                await Task.Yield(); // the answer always comes in a later frame, never inside the starter
            var response = await sending;
            if (token.IsCancellationRequested)
                return;
            if (response.Failed)
            {
                _db.App.Log.Error(response.ErrorText);
                if (_logsBodyOnError && response.Bytes.Length > 0)
                    _db.App.Log.Error(ForLog(response.Text));
                Report(callback, false);
                return;
            }
            if (_bodyLogPrefix != null)
            {
                // The body is parsed from its bytes; it is decoded only to be logged (off the main loop when large).
                var body = response.Bytes.Length > OffThreadBytes ? await Task.Run(() => response.Text, token) : response.Text;
                if (token.IsCancellationRequested)
                    return;
                _db.App.Log.Debug(_bodyLogPrefix + ForLog(body));
            }
            var outcome = handle == null ? null : await handle(response, token);
            if (token.IsCancellationRequested)
                return;
            if (outcome is { } value)
                Report(callback, value);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // cancelled by the login cancel: no callback
        }
        catch (Exception e)
        {
            _db.App.Log.Error("Falha no pedido " + _request.Url + ": " + e.GetType().Name + ": " + e.Message);
            Report(callback, false);
        }
    }

    private void Report(Action<bool>? callback, bool value)
    {
        if (callback == null)
            return;
        if (_db.Element.App is { } app)
            app.Guard(() => callback(value));
        else
            callback(value);
    }

    /// <summary>Bodies are logged whole up to a size that keeps the log useful; longer ones are cut.</summary>
    internal static string ForLog(string body)
    {
        const int limit = 16 * 1024;
        return body.Length <= limit ? body : body[..limit] + $"… ({body.Length} caracteres)";
    }
}
