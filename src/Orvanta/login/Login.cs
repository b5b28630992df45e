using Orvanta.Platform.Core;
using Orvanta.Platform.Input;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Web;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The login screen: document and password, the remember toggle, the automatic login of a remembered user,
/// and the routing by role once the login answer and the role's first load are in. Every failure ends back
/// at the idle screen with a message that says what to do.
/// </summary>
public sealed partial class Login : Component, ILoginWarning
{
    public const string RememberKey = "rememberME";
    public const string DocumentKey = "document";
    public const string PasswordKey = "password";

    /// <summary>The screen's controls; set by the scene builder.</summary>
    public LoginControls? controls;

    public string doc = "";
    public string password = "";
    public bool tryLog;

    /// <summary>A warning that holds for as long as the screen is open (a server address that is refused).</summary>
    private string _standingWarning = "";

    private LoginControls Ui => controls ?? throw new InvalidOperationException("The login screen has no controls.");

    private Database Db => Database.Instance(App) ?? throw new InvalidOperationException("The session store is gone.");

    /// <summary>The document field, for automation that types into the screen.</summary>
    public InputField documentField => Ui.DocumentField;

    /// <summary>The password field, for automation that types into the screen.</summary>
    public InputField passwordField => Ui.PasswordField;

    /// <summary>The text the warning line shows now.</summary>
    public string WarningText => Ui.Warning.Content;

    public override void OnAwake()
    {
        var ui = Ui;
        ui.DocumentField.OnValueChanged += SetDocument;
        ui.PasswordField.OnValueChanged += SetPassword;
        ui.RememberToggle.OnValueChanged += SetRemeberME;
    }

    public override void OnStart()
    {
        var services = App.Services;
        services.Device.KeepAwake = true;
        var db = Db;
        if (!UrlPolicy.IsAllowed(new Uri(db.servePath, UriKind.RelativeOrAbsolute), out var reason))
        {
            Log.Error("Endereço do servidor recusado: " + reason);
            _standingWarning = RequestFailures.Message(RequestFailure.InsecureRefused);
            ShowMessage("");
        }
        StartRemembered();
        db.SendAnalytics(AnalyticsKeys.Accesses, "");
    }

    /// <summary>
    /// Puts the remembered login on the screen. The toggle always shows what is stored; a remembered user
    /// with a readable password logs in by himself, one without a password (or with a store that could not
    /// give it) sees his document and types the password.
    /// </summary>
    private void StartRemembered()
    {
        var prefs = App.Services.Preferences;
        if (!prefs.HasKey(RememberKey)) return;
        var db = Db;
        db.rememberME = prefs.GetInt(RememberKey);
        var rememberedDoc = prefs.GetString(DocumentKey);
        if (rememberedDoc.Length == 0)
        {
            // Nothing is remembered, whatever the preference said.
            Forget();
            return;
        }
        var rememberedPassword = App.Services.SecureStore.Get(PasswordKey) ?? "";
        var logsInByItself = db.rememberME == 1 && rememberedPassword.Length > 0;
        if (db.rememberME != 1) SetRemeberME(true);
        Ui.RememberToggle.SetIsOnWithoutNotify(true);
        FillFields(rememberedDoc, rememberedPassword);
        if (logsInByItself) BeginLogin();
    }

    public override void Update()
    {
        var keyboard = App.Input.Keyboard;
        // Escape on a first-access panel is the panel's own (it closes back to this screen, never mid-save).
        // Releasing Q forgets the remembered login, but not while the user is typing into a field.
        if (keyboard.GetKeyUp(Key.Q) && App.Input.Focused is not InputField)
        {
            Forget();
            FillFields("", "");
            Log.Debug("Login lembrado apagado");
        }
        RememberOnceAccepted();
    }

    public void SetDocument(string _value)
    {
        doc = _value;
        ShowMessage("");
    }

    public void SetPassword(string _value)
    {
        if (_value.Length > LoginTexts.PasswordLimit)
        {
            _value = _value[..LoginTexts.PasswordLimit];
            if (char.IsHighSurrogate(_value[^1])) _value = _value[..^1];
            Ui.PasswordField.SetTextWithoutNotify(_value);
            password = _value;
            ShowMessage(LoginTexts.PasswordTooLong);
            return;
        }
        password = _value;
        ShowMessage("");
    }

    /// <summary>The remember toggle. Switching it off forgets what was remembered, so nothing is kept that the toggle does not show.</summary>
    public void SetRemeberME(bool value)
    {
        var db = Db;
        db.rememberME = value ? 1 : 0;
        App.Services.Preferences.SetInt(RememberKey, db.rememberME);
        if (!value)
        {
            App.Services.Preferences.SetString(DocumentKey, "");
            App.Services.SecureStore.Delete(PasswordKey);
        }
    }

    public void PassShow(bool show)
    {
        Ui.PasswordField.Masked = !show;
        MarkDirty();
    }

    /// <summary>Enter in the document field goes on to the password.</summary>
    public void FocusPassword() => App.Input.Focus(Ui.PasswordField);

    /// <summary>Hides a first-access panel and returns to the idle login; false when none was shown.</summary>
    public bool CloseFirstAccess()
    {
        var ui = Ui;
        if (!ui.RegistrationPanel.ActiveSelf && !ui.PasswordPanel.ActiveSelf) return false;
        ui.RegistrationPanel.SetActive(false);
        ui.PasswordPanel.SetActive(false);
        return true;
    }

    /// <summary>Forgets the remembered login and switches the toggle off.</summary>
    private void Forget()
    {
        Ui.RememberToggle.SetIsOnWithoutNotify(false);
        SetRemeberME(false);
        App.Services.Preferences.DeleteKey(DocumentKey);
    }

    private void FillFields(string document, string pass)
    {
        var ui = Ui;
        ui.DocumentField.SetTextWithoutNotify(document);
        ui.PasswordField.SetTextWithoutNotify(pass);
        doc = ui.DocumentField.Text;
        password = ui.PasswordField.Text;
    }
}
