using Orvanta.Platform.Web;
using Orvanta.Service;

namespace Orvanta;

/// <summary>
/// One multipart POST of the account updates. These decide on the answer's text (its length, the words
/// it holds) rather than on a parsed record, so the body reaches the operation as text. Like every request
/// of the session store it resumes on the main loop, is stopped by the login cancel (no callback then) and
/// records why it failed in <see cref="Database.lastFailure"/> before the failure callback runs. Neither the
/// fields nor a URL are ever logged; the body is logged as it arrives (secrets in it are masked by the log).
/// </summary>
internal sealed class AccountRequest
{
    private readonly Database _db;
    private readonly WebRequest _request;
    private readonly string _path;

    public AccountRequest(Database db, string path)
    {
        _db = db;
        _path = path;
        _request = new WebRequest(RequestKind.MultipartPost, db.servePath + path)
        {
            MaxResponseBytes = AnswerCaps.OtherBytes,
        };
    }

    public AccountRequest Field(string key, string? value)
    {
        _request.Add(key, value ?? "");
        return this;
    }

    /// <summary>Adds the field only when its value is not empty.</summary>
    public AccountRequest FieldIfAny(string key, string? value) => string.IsNullOrEmpty(value) ? this : Field(key, value);

    /// <summary>"user" and "token" of the session user, read now.</summary>
    public AccountRequest Identity()
    {
        var user = _db.userData?.user;
        _request.Add("user", user?.id ?? 0);
        return Field("token", user?.auth_token);
    }

    /// <summary>
    /// Sends and returns at once. A transport failure or an HTTP error status calls <paramref name="onFailure"/>;
    /// any other answer hands its body to <paramref name="onAnswer"/>.
    /// </summary>
    public void Send(Action<string> onAnswer, Action onFailure)
    {
        var previous = SynchronizationContext.Current;
        if (_db.Element.App?.MainLoop is { } loop)
            SynchronizationContext.SetSynchronizationContext(loop);
        try
        {
            _ = RunAsync(onAnswer, onFailure, _db.CancellationToken);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private async Task RunAsync(Action<string> onAnswer, Action onFailure, CancellationToken token)
    {
        var app = _db.App;
        WebResponse response;
        try
        {
            var sending = app.Services.Web.SendAsync(_request, token);
            if (sending.IsCompleted)
                await Task.Yield(); // the answer always comes in a later frame, never inside the starter
            response = await sending;
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return;
        }
        catch (Exception e)
        {
            app.Log.Error("Falha no pedido " + _path + ": " + e.GetType().Name + ": " + e.Message);
            _db.lastFailure = RequestFailure.ConnectionLost;
            app.Guard(onFailure);
            return;
        }
        if (token.IsCancellationRequested)
            return;
        if (response.Failed)
        {
            app.Log.Error(response.ErrorText);
            _db.lastFailure = FailureOf.Kind(response.Failure);
            app.Guard(onFailure);
            return;
        }
        var body = response.Text;
        app.Log.Debug(AnswerLog.Line("", response.Bytes, AnswerLog.BodiesAsked(app)));
        app.Guard(() => onAnswer(body));
    }
}
