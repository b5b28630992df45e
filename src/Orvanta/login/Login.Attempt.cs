using System.Globalization;
using Orvanta.Data;

namespace Orvanta;

public sealed partial class Login
{
    /// <summary>The login answer the store held when the attempt started; a new one means the server accepted the credentials.</summary>
    private UserData? _answerBefore;

    /// <summary>The server's own refusal text of the running attempt; null while it has not refused.</summary>
    private string? _refusal;

    /// <summary>The credentials to remember once the server accepts them; null when there is nothing to remember.</summary>
    private (string Document, string Password)? _toRemember;

    private bool _cancelling;

    /// <summary>The login button.</summary>
    public void LoginAttempt()
    {
        ShowMessage("");
        if (tryLog) return;
        var missing = (doc.Length == 0, password.Length == 0) switch
        {
            (true, true) => LoginTexts.MissingBoth,
            (true, false) => LoginTexts.MissingDocument,
            (false, true) => LoginTexts.MissingPassword,
            _ => null,
        };
        if (missing != null)
        {
            ShowMessage(missing);
            return;
        }
        tryLog = true;
        BeginLogin();
    }

    /// <summary>Shows the loading panel and sends the login; the credentials are remembered only once the server accepts them.</summary>
    private void BeginLogin()
    {
        var db = Db;
        _answerBefore = db.userData;
        _refusal = null;
        _cancelling = false;
        _toRemember = db.rememberME == 1 ? (doc, password) : null;
        db.lastFailure = RequestFailure.None;
        Ui.LoadingMessage.Content = LoginTexts.SigningIn;
        Ui.LoadingPanel.SetActive(true);
        db.Login(LoginSuccess, doc, password);
    }

    /// <summary>The loading panel's cancel: stops every running request and returns to the idle screen without a message.</summary>
    public void Cancellogin()
    {
        _cancelling = true;
        Db.CancelLogin(LoginSuccess);
    }

    public void LoginSuccess(bool success)
    {
        tryLog = false;
        var db = Db;
        if (!success)
        {
            _toRemember = null;
            Fail(_cancelling ? "" : WhyLoginFailed(db));
            return;
        }
        if (db.userData is not { user: var user })
        {
            Fail(WhyLoginFailed(db));
            return;
        }
        RememberOnceAccepted();
        var id = user.id.ToString(CultureInfo.InvariantCulture);
        App.Services.Analytics.SetUserProperty("uid", id);
        App.Services.Push.SetExternalUserId(id);
        var route = RoleRoute.For(user.role_id);
        if (route == null)
        {
            Log.Warning("Perfil sem rota: " + user.role_id);
            Fail(LoginTexts.NotInThisApp);
            return;
        }
        db.accessLevel = route.AccessLevel;
        Ui.LoadingMessage.Content = LoginTexts.Loading;
        db.lastFailure = RequestFailure.None;
        route.StartLoad(db, OnloadedData);
        db.SendAnalytics(route.AnalyticsKey, "");
    }

    public void OnloadedData(bool success)
    {
        var db = Db;
        if (!success)
        {
            Fail(WhyLoadFailed(db));
            return;
        }
        if (db.userData is not { user: var user })
        {
            Fail(WhyLoadFailed(db));
            return;
        }
        if (db.accessLevel == AccessLevels.Admin && db.managers.entity.Count == 1)
        {
            db.accessLevel = AccessLevels.Diretoria;
            db.lastFailure = RequestFailure.None;
            db.LoadDiretoresData(OnloadedData, user.id, user.filial);
            return;
        }
        if (user.is_first)
        {
            Ui.LoadingPanel.SetActive(false);
            (user.role_id == RoleCodes.Brokerage ? Ui.RegistrationPanel : Ui.PasswordPanel).SetActive(true);
            return;
        }
        if (user.role_id == RoleCodes.Brokerage)
        {
            App.Scenes.Load(SceneNames.Menu);
            return;
        }
        db.lastFailure = RequestFailure.None;
        db.LoadSearch(OnloadSearchData);
    }

    public void OnloadSearchData(bool success)
    {
        if (success) App.Scenes.Load(SceneNames.Menu);
        else Fail(WhyLoadFailed(Db));
    }

    /// <summary>The store's refusal of a login: the server's own message, shown when the attempt ends.</summary>
    public void ShowWarning(string text)
    {
        _refusal = text;
        ShowMessage(text);
    }

    /// <summary>
    /// Remembers the credentials of the running attempt once the server has accepted them: the store holds a
    /// new login answer that is not refused. An experts login never calls the screen back, so this is also
    /// checked every frame.
    /// </summary>
    private void RememberOnceAccepted()
    {
        if (_toRemember is not { } credentials) return;
        var answer = Db.userData;
        if (answer == null || ReferenceEquals(answer, _answerBefore)) return;
        _toRemember = null;
        if (answer.user.group_zu == ProgrammeGroups.Global) return;
        App.Services.Preferences.SetString(DocumentKey, credentials.Document);
        App.Services.SecureStore.Set(PasswordKey, credentials.Password);
    }

    private string WhyLoginFailed(Database db)
    {
        var answer = db.userData;
        if (answer != null && !ReferenceEquals(answer, _answerBefore) && answer.user.group_zu == ProgrammeGroups.Global)
            return LoginTexts.NotInThisApp;
        if (!string.IsNullOrEmpty(_refusal)) return _refusal;
        var text = RequestFailures.Message(db.lastFailure);
        return text.Length > 0 ? text : LoginTexts.LoginFailed;
    }

    private static string WhyLoadFailed(Database db)
    {
        var text = RequestFailures.Message(db.lastFailure);
        return text.Length > 0 ? text : LoginTexts.LoadFailed;
    }

    /// <summary>Back to the idle screen: the loading panel gone, the button usable, the reason on screen.</summary>
    private void Fail(string message)
    {
        tryLog = false;
        Ui.LoadingPanel.SetActive(false);
        ShowMessage(message);
    }

    /// <summary>Shows a message under the standing warning, if there is one; an empty message leaves only the standing warning.</summary>
    private void ShowMessage(string message)
    {
        var text = _standingWarning.Length == 0 || message == _standingWarning ? message
            : message.Length == 0 ? _standingWarning
            : _standingWarning + "\n" + message;
        Ui.Warning.Content = text;
    }
}
