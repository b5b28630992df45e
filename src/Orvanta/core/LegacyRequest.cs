using Orvanta.Platform.Core;
using Orvanta.Platform.Json;
using Orvanta.Platform.Web;

namespace Orvanta;

/// <summary>
/// One request of the session store's legacy layer. An operation builds it (URL from the store's base URL,
/// fields in order, identity read from the store now), then starts it with <see cref="Send"/> or
/// <see cref="Parse{T}"/>, which return at once. The answer comes back on the main loop: a transport or HTTP
/// error, a refusal, or an unreadable body ends in the failure value with the store untouched and
/// <see cref="Database.lastFailure"/> telling why; an accepted body is parsed from its bytes and handed to the
/// operation, which replaces its store fields. A cancelled request never calls back. There is no deadline on
/// the whole exchange: the web layer gives up on a server that stops sending, so a slow but live server
/// finishes a large answer.
/// </summary>
internal sealed class LegacyRequest
{
    /// <summary>Bodies above this many bytes are decoded and parsed on the thread pool.</summary>
    private const int OffThreadBytes = 256 * 1024;

    private readonly Database _db;
    private readonly WebRequest _request;
    private readonly HashSet<int> _secretFields = [];
    private bool _countsFrameTime;
    private bool _logsBodyOnError;
    private string? _bodyLogPrefix;
    private bool _reportsFailure;
    private int _answerBytes;
    private bool _readsWhileArriving;

    /// <param name="path">The path below the store's base URL, or a whole address when <paramref name="absolute"/>.</param>
    public LegacyRequest(Database db, RequestKind kind, string path, bool absolute = false)
    {
        _db = db;
        _request = new WebRequest(kind, absolute ? path : db.servePath + path) { MaxResponseBytes = AnswerCaps.Other(db.App) };
        _logsBodyOnError = kind == RequestKind.FormPost;
    }

    /// <summary>The URL as it may be logged: the values of the secret fields (token, name, document) masked.</summary>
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

    /// <summary>A field whose value never appears in a log line: a token, a password, a name, a document.</summary>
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

    /// <summary>A statement-list answer: capped by the setting "Api:MaxBodyMegabytes" instead of the small answers' cap.</summary>
    public LegacyRequest StatementList()
    {
        _request.MaxResponseBytes = AnswerCaps.StatementList(_db.App);
        _readsWhileArriving = true;
        return this;
    }

    /// <summary>Adds the last frame's duration to the store's <c>timer</c> once, just before sending.</summary>
    public LegacyRequest CountsFrameTime()
    {
        _countsFrameTime = true;
        return this;
    }

    /// <summary>Tells the error answer's body too (form POSTs do by default): masked, at Debug, and only when "Log:Bodies" asks.</summary>
    public LegacyRequest LogsBodyOnError()
    {
        _logsBodyOnError = true;
        return this;
    }

    /// <summary>Writes <paramref name="prefix"/> + the answer (its size, or its masked body when "Log:Bodies" asks) to the debug log.</summary>
    public LegacyRequest LogsBody(string prefix = "")
    {
        _bodyLogPrefix = prefix;
        return this;
    }

    /// <summary>Sends without reading the answer: <paramref name="onFailure"/> gets false on failure, nothing on success.</summary>
    public void Send(Action<bool>? onFailure = null) => Start(onFailure, null);

    /// <summary>
    /// Sends, tests and parses the answer as <typeparamref name="T"/> with the store's null handling, then hands
    /// it to <paramref name="store"/>, whose result is the callback's value (null: no callback; false: the
    /// server's refusal). A refused body goes to <paramref name="onRefusal"/> and the callback gets false.
    /// </summary>
    public void Parse<T>(
        Action<bool>? callback,
        Func<T, bool?> store,
        SuccessTest test = SuccessTest.LongerThan100,
        Action<string>? onRefusal = null) where T : class
    {
        _reportsFailure = true;
        (Task<T?> Value, bool IgnoreNulls)? arriving = _readsWhileArriving ? ReadWhileArriving<T>() : null;
        Start(callback, async (response, token) =>
        {
            if (test == SuccessTest.LongerThan100 && !LongerThan100Chars(response))
            {
                onRefusal?.Invoke(response.Text);
                return Fail(RequestFailure.Refused);
            }
            var ignoreNulls = _db.IgnoresNulls;
            var bytes = response.Bytes;
            var alreadyRead = arriving is { } read && read.IgnoreNulls == ignoreNulls ? await read.Value.WaitAsync(token) : null;
            var parsed = bytes.Length > OffThreadBytes
                ? await Task.Run(() => AnswerParser.Parse<T>(bytes, ignoreNulls, alreadyRead), token)
                : AnswerParser.Parse<T>(bytes, ignoreNulls, alreadyRead);
            if (token.IsCancellationRequested)
                return null;
            NoteFallback<T>(parsed.FellBack);
            if (parsed.Value == null)
            {
                _db.App.Log.Error("Resposta ilegível de " + _request.Url + ": " + parsed.Problem);
                return Fail(RequestFailure.BadAnswer);
            }
            var outcome = store(parsed.Value);
            if (outcome == false)
                return Fail(RequestFailure.Refused);
            if (outcome == true)
                _db.lastFailure = RequestFailure.None;
            return outcome;
        });
    }

    /// <summary>
    /// Reads the answer on a thread of its own while it arrives, so a large answer is read moments after its last
    /// byte; the web layer completes or aborts the body, so the read always ends.
    /// </summary>
    private (Task<T?> Value, bool IgnoreNulls) ReadWhileArriving<T>() where T : class
    {
        var body = new ArrivingBody();
        _request.Arriving = body;
        var ignoreNulls = _db.IgnoresNulls;
        var value = Task.Factory.StartNew(
            () => AnswerParser.ReadArriving<T>(body, ignoreNulls),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return (value, ignoreNulls);
    }

    /// <summary>Once per record type and run, a debug line says the fast reader handed the answer to the serializer.</summary>
    private void NoteFallback<T>(bool fellBack)
    {
        if (fellBack && _db.FellBackTypes.Add(typeof(T)))
            _db.App.Log.Debug("Leitor rápido não leu " + typeof(T).Name + "; lido pelo Newtonsoft");
    }

    private bool Fail(RequestFailure kind)
    {
        _db.lastFailure = kind;
        return false;
    }

    /// <summary>
    /// The body decoded is longer than 100 characters. A UTF-8 character takes at most three bytes, so more
    /// than 300 bytes always are; only shorter bodies are decoded to tell.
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
            _ = RunThenReleaseAsync(callback, handle, _db.CancellationToken);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>
    /// Runs the request and tells the store's <see cref="LargeAnswerMemory"/> when it starts and ends, and whether
    /// its answer was large. The request's own state (the body's bytes among it) is cleared once it completes.
    /// </summary>
    private async Task RunThenReleaseAsync(Action<bool>? callback, Func<WebResponse, CancellationToken, Task<bool?>>? handle, CancellationToken token)
    {
        var memory = _db.AnswerMemory;
        memory.RequestStarted();
        try
        {
            await RunAsync(callback, handle, token);
        }
        finally
        {
            memory.RequestEnded(_answerBytes > LargeAnswerMemory.Threshold);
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
            _request.Arriving?.Abort(); // a web client that did not complete the body leaves it to the whole read
            _answerBytes = response.Bytes.Length;
            if (token.IsCancellationRequested)
                return;
            var bodiesAsked = AnswerLog.BodiesAsked(app);
            if (response.Failed)
            {
                _db.App.Log.Error(response.ErrorText);
                if (_logsBodyOnError && bodiesAsked && response.Bytes.Length > 0)
                    _db.App.Log.Debug(AnswerLog.Line("", response.Bytes, bodiesAsked));
                if (callback != null || _reportsFailure)
                    _db.lastFailure = FailureOf.Response(response);
                Report(callback, false);
                return;
            }
            if (_bodyLogPrefix != null)
                _db.App.Log.Debug(AnswerLog.Line(_bodyLogPrefix, response.Bytes, bodiesAsked));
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
            // The message may quote the answer; only the kind of fault is logged.
            _db.App.Log.Error("Falha no pedido " + _request.Url + ": " + e.GetType().Name);
            _db.lastFailure = RequestFailure.BadAnswer;
            Report(callback, false);
        }
        finally
        {
            // the body read while it arrived holds its growing buffer: let it go with the request's other state
            _request.Arriving?.Abort();
            _request.Arriving = null;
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
}
