using System.Globalization;
using Orvanta.Platform.Core;
using Orvanta.Platform.Input;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Web;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The login screen: document and password, the remember toggle, the automatic login of a remembered user,
/// and the routing by role once the login answer and the role's first load are in.
/// </summary>
public sealed class Login : Component, ILoginWarning
{
    public const string RememberKey = "rememberME";
    public const string DocumentKey = "document";
    public const string PasswordKey = "password";

    public InputField documentField = null!;
    public InputField passwordField = null!;
    public Toggle rememberToggle = null!;
    public Text warning = null!;
    public Element loadingPanel = null!;
    public Element registrationPanel = null!;
    public Element passwordPanel = null!;

    public string doc = "";
    public string password = "";
    public bool tryLog;

    private Database Db => Database.Instance(App) ?? throw new InvalidOperationException("The session store is gone.");

    public override void OnAwake()
    {
        documentField.OnValueChanged += SetDocument;
        passwordField.OnValueChanged += SetPassword;
        rememberToggle.OnValueChanged += SetRemeberME;
    }

    public override void OnStart()
    {
        var services = App.Services;
        services.Device.KeepAwake = true;
        var db = Db;
        if (!UrlPolicy.IsAllowed(new Uri(db.servePath, UriKind.RelativeOrAbsolute), out var reason))
        {
            Log.Error("Endereço do servidor recusado: " + reason);
            ShowWarning("Conexão insegura: o servidor precisa usar HTTPS.");
        }

        var prefs = services.Preferences;
        if (prefs.HasKey(RememberKey))
        {
            db.rememberME = prefs.GetInt(RememberKey);
            var rememberedDoc = prefs.GetString(DocumentKey);
            if (db.rememberME == 1 && rememberedDoc.Length > 0)
            {
                rememberToggle.SetIsOnWithoutNotify(true);
                FillFields(rememberedDoc, services.SecureStore.Get(PasswordKey) ?? "");
                loadingPanel.SetActive(true);
                db.Login(LoginSuccess, doc, password);
            }
            else if (rememberedDoc.Length == 0)
            {
                rememberToggle.SetIsOnWithoutNotify(false);
                prefs.SetString(DocumentKey, "");
                services.SecureStore.Set(PasswordKey, "");
            }
            else
            {
                FillFields(rememberedDoc, services.SecureStore.Get(PasswordKey) ?? "");
                rememberToggle.SetIsOnWithoutNotify(true);
            }
        }
        db.SendAnalytics("Número_de_acessos", "");
    }

    public override void Update()
    {
        // Releasing Q forgets the remembered login, but not while the user is typing into a field.
        if (App.Input.Keyboard.GetKeyUp(Key.Q) && App.Input.Focused is not InputField)
        {
            App.Services.Preferences.DeleteKey(DocumentKey);
            App.Services.SecureStore.Delete(PasswordKey);
            Log.Debug("Login lembrado apagado");
        }
    }

    public void SetDocument(string _value) => doc = _value;

    public void SetPassword(string _value) => password = _value;

    public void SetRemeberME(bool value)
    {
        Db.rememberME = value ? 1 : 0;
        App.Services.Preferences.SetInt(RememberKey, Db.rememberME);
    }

    public void PassShow(bool show)
    {
        passwordField.Masked = !show;
        MarkDirty();
    }

    public void LoginAttempt()
    {
        warning.Content = "";
        if (string.IsNullOrEmpty(doc) || string.IsNullOrEmpty(password) || tryLog) return;
        tryLog = true;
        loadingPanel.SetActive(true);
        if (Db.rememberME == 1)
        {
            App.Services.Preferences.SetString(DocumentKey, doc);
            App.Services.SecureStore.Set(PasswordKey, password);
        }
        Db.Login(LoginSuccess, doc, password);
    }

    public void Cancellogin() => Db.CancelLogin(LoginSuccess);

    public void LoginSuccess(bool success)
    {
        tryLog = false;
        if (!success)
        {
            loadingPanel.SetActive(false);
            return;
        }
        var db = Db;
        if (db.userData == null)
        {
            loadingPanel.SetActive(false);
            return;
        }
        var id = db.userData.user.id.ToString(CultureInfo.InvariantCulture);
        App.Services.Analytics.SetUserProperty("uid", id);
        App.Services.Push.SetExternalUserId(id);
        var route = RoleRoute.For(db.userData.user.role_id);
        if (route == null)
        {
            Log.Warning("Perfil sem rota: " + db.userData.user.role_id);
            return;
        }
        db.accessLevel = route.AccessLevel;
        route.StartLoad(db, OnloadedData);
        db.SendAnalytics(route.AnalyticsKey, "");
    }

    public void OnloadedData(bool success)
    {
        if (!success) return;
        var db = Db;
        if (db.userData is not { user: var user })
            return;
        if (db.accessLevel == "admin" && db.managers.entity.Count == 1)
        {
            db.accessLevel = "diretoria";
            db.LoadDiretoresData(OnloadedData, user.id, user.filial);
            return;
        }
        if (user.is_first)
        {
            loadingPanel.SetActive(false);
            (user.role_id == 1 ? registrationPanel : passwordPanel).SetActive(true);
            return;
        }
        if (user.role_id == 1)
        {
            App.Scenes.Load("menu");
            return;
        }
        db.LoadSearch(OnloadSearchData);
    }

    public void OnloadSearchData(bool success)
    {
        if (success) App.Scenes.Load("menu");
    }

    public void ShowWarning(string text)
    {
        if (warning != null) warning.Content = text;
    }

    private void FillFields(string document, string pass)
    {
        doc = document;
        password = pass;
        documentField.Text = document;
        passwordField.Text = pass;
    }
}
