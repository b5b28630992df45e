using Newtonsoft.Json;
using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Json;
using Orvanta.Platform.Web;
using JsonReader = Orvanta.Platform.Json.JsonReader;

namespace Orvanta.Service;

/// <summary>
/// Base of the typed web services. An operation names a method, a path below the web API base URL and its
/// query parameters; the base sends it and hands the handler exactly one record, on the main loop: the
/// server's record when the answer is readable, or a fresh record with <c>response</c> false when the
/// request failed in any way. A service is a component: when it is destroyed its running requests are
/// abandoned and their handlers never run. No URL with its query is ever logged.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "A component ends in OnDestroy, which cancels its requests.")]
public abstract partial class BaseService : Component
{
    public enum RequestMethod
    {
        Get = 0,
        Post = 1,
    }

    private readonly CancellationTokenSource _cancel = new();
    private bool _destroyed;

    /// <summary>True once this service's component has been destroyed.</summary>
    protected bool IsGone => _destroyed;

    /// <summary>
    /// Sends one request and hands its record to <paramref name="onDone"/>. Every parameter travels in the
    /// query, in order; POST goes with an empty body (<paramref name="payload"/> must be empty: no operation
    /// of the server takes a body). An unknown <paramref name="method"/> throws at once and sends nothing.
    /// </summary>
    public Task SendRequest<T>(RequestMethod method, string path, QueryParams queryParams, string payload, Action<T> onDone)
        where T : ApiResponse, new()
    {
        var kind = method switch
        {
            RequestMethod.Get => RequestKind.Get,
            RequestMethod.Post => RequestKind.QueryPost,
            _ => throw new ArgumentOutOfRangeException(nameof(method), method, "Unknown request method."),
        };
        if (!string.IsNullOrEmpty(payload))
            throw new ArgumentException("Service requests send their values in the query; the body stays empty.", nameof(payload));
        ArgumentNullException.ThrowIfNull(onDone);
        return Start(() => RunAsync(kind, path, queryParams, onDone, _cancel.Token));
    }

    /// <summary>
    /// Reads <paramref name="text"/> as a <typeparamref name="T"/> with fresh reader settings (a JSON null
    /// leaves the field at its start value; unknown keys are ignored). Text that cannot be read gives a fresh
    /// record with <c>response</c> false and the reader's message in <c>error</c>.
    /// </summary>
    public static T FormatResponse<T>(string text) where T : ApiResponse, new()
    {
        var record = JsonReader.Parse<T>(text, JsonReader.CreateSettings(ignoreNulls: true), out var error);
        if (record == null)
            return ApiResponse.Failed<T>(RequestFailure.BadAnswer, error ?? "Resposta ilegível");
        record.SetFailure(record.response ? RequestFailure.None : RequestFailure.Refused);
        return record;
    }

    /// <summary>
    /// A development aid: two seconds of frame time later, hands <paramref name="onDone"/> the record read from
    /// <paramref name="mockupData"/>, as if the server had answered with it. Nothing runs if the service goes first.
    /// </summary>
    public void GetMockup<T>(string mockupData, Action<T> onDone) where T : ApiResponse, new()
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Invoke(2.0, () => Deliver(onDone, FormatResponse<T>(mockupData)));
    }

    /// <summary>"user" and "token" of the session user, read now, as the first two parameters.</summary>
    protected QueryParams Identity()
    {
        var user = Database.Instance(App)?.userData?.user;
        return new QueryParams().Add("user", user?.id ?? 0).Add("token", user?.auth_token ?? "");
    }

    public override void OnDestroy()
    {
        _destroyed = true;
        _cancel.Cancel();
    }

    /// <summary>The app's live instance of <typeparamref name="TService"/>; found in the live trees when asked before it woke.</summary>
    protected static TService? Registered<TService>(App app) where TService : BaseService =>
        ScreenInstance<TService>.Get(app, s => !s._destroyed);

    /// <summary>
    /// Makes <paramref name="self"/> the app's instance of its class, or, when a live one is registered
    /// already, removes <paramref name="self"/> from its element at once. False: it removed itself.
    /// </summary>
    protected static bool Register<TService>(TService self) where TService : BaseService
    {
        var current = Registered<TService>(self.App);
        if (current != null && !ReferenceEquals(current, self))
        {
            self.Log.Warning("[Service] " + typeof(TService).Name + " already registered; the new one removes itself.");
            self.Element.RemoveComponent(self);
            return false;
        }
        ScreenInstance<TService>.Set(self.App, self);
        return true;
    }

    /// <summary>Forgets <paramref name="self"/> as its class's instance, if it is the registered one.</summary>
    protected static void Unregister<TService>(TService self) where TService : BaseService
    {
        if (self.Element.App is { } app)
            ScreenInstance<TService>.Forget(app, self);
    }

    // The request's continuations resume on the main loop whatever context the caller had.
    private Task Start(Func<Task> run)
    {
        var previous = SynchronizationContext.Current;
        if (Element.App?.MainLoop is { } loop)
            SynchronizationContext.SetSynchronizationContext(loop);
        try
        {
            return run();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private void Deliver<T>(Action<T> onDone, T record)
    {
        if (_destroyed)
            return;
        App.Guard(() => onDone(record));
    }
}
