using Orvanta.Forms;
using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// The registration and password panels: the contact data (name, e-mail, phone, birthday) and a new
/// password typed twice. At first access (in the login scene) a saved panel leads into the menu; inside the
/// main or experts area it gives way to the completion panel. Every value stays as typed when a save
/// fails, and one save runs at a time. Built by <see cref="UpdateCadastroBuilder"/>.
/// </summary>
public sealed class UpdateCadastro : Component
{
    public string userName = "";
    public string email = "";
    public string fone = "";
    public string birthday_D = "";
    public string birthday_M = "";
    public string birthday_Y = "";
    public string passwordA = "";
    public string passwordB = "";
    public bool tryLog;
    public string? updateType;

    /// <summary>The panels and their forms; set by the builder.</summary>
    public UpdateCadastroControls? controls;

    /// <summary>Where the first-access panels go back to (the idle login); inside an area the panel just hides.</summary>
    public Action? onClosed;

    private Form? _running;

    /// <summary>The controls the builder handed over.</summary>
    public UpdateCadastroControls Controls => controls ?? throw new InvalidOperationException("The panels have no controls.");

    private UpdateCadastroControls Ui => Controls;
    private Database Db => Database.Instance(App) ?? throw new InvalidOperationException("The session store is gone.");

    /// <summary>True in the login scene: the panels are the first access, and a save leads into the menu.</summary>
    public bool IsFirstAccess => App.Scenes.Current?.Name is not (SceneNames.Menu or SceneNames.Experts);

    public override void OnAwake()
    {
        var ui = Ui;
        ui.Name.Changed += SetUsername;
        ui.Email.Changed += SetEmail;
        ui.Phone.Changed += SetFone;
        ui.Birthday.Changed += SetBirthday;
        ui.PasswordA.Changed += SetPasswordA;
        ui.PasswordB.Changed += SetPasswordB;
        ui.Registration.onSend = SendRegistration;
        ui.Password.onSend = SendPassword;
    }

    public void OpenRegistration() => Ui.RegistrationPanel.SetActive(true);

    /// <summary>True while one of the panels (or the completion panel after a save) is on screen.</summary>
    public bool AnyShown => Ui.RegistrationPanel.ActiveSelf || Ui.PasswordPanel.ActiveSelf || Ui.CompletePanel.ActiveSelf;
    public void OpenPassword() => Ui.PasswordPanel.SetActive(true);

    /// <summary>Hides the panels (the back key, the cancel button), but never half-way through a save.</summary>
    public void Close()
    {
        if (tryLog) return;
        Ui.RegistrationPanel.SetActive(false);
        Ui.PasswordPanel.SetActive(false);
        onClosed?.Invoke();
    }

    /// <summary>The registration panel opens: its fields show the data the session holds, ready to confirm.</summary>
    public void RegistrationShown()
    {
        var current = CurrentRegistration.Of(Db);
        var ui = Ui;
        ui.Registration.Clear();
        ui.Name.SetValue(current.Name);
        ui.Email.SetValue(current.Email.ToLowerInvariant());
        ui.Phone.SetValue(current.Phone);
        ui.Birthday.SetValue(current.Birthday);
        userName = ui.Name.Value;
        email = ui.Email.Value;
        fone = ui.Phone.Value;
        SetBirthday(ui.Birthday.Value);
        if (ui.CurrentData != null) ui.CurrentData.Content = current.Lines();
    }

    /// <summary>The password panel opens empty.</summary>
    public void PasswordShown()
    {
        Ui.Password.Clear();
        passwordA = passwordB = "";
    }

    public void SetUsername(string _value) => userName = _value.Trim();
    public void SetFone(string _value) => fone = _value;

    public void SetEmail(string _value)
    {
        email = _value.Trim().ToLowerInvariant();
        if (Ui.EmailLabel is { } label) label.Content = email;
    }

    /// <summary>The birthday field as day, month and year; a part not yet typed in full stays empty, so it is never sent padded.</summary>
    public void SetBirthday(string _value)
    {
        var digits = Masks.DigitsOf(_value);
        birthday_D = digits.Length >= 2 ? digits[..2] : "";
        birthday_M = digits.Length >= 4 ? digits[2..4] : "";
        birthday_Y = digits.Length == 8 ? digits[4..] : "";
    }

    /// <summary>The new password as typed: it is sent exactly so, since the login sends what the user types.</summary>
    public void SetPasswordA(string _value)
    {
        passwordA = _value;
        if (passwordB.Length > 0) CheckPassword(_value);
    }

    public void SetPasswordB(string _value)
    {
        passwordB = _value;
        CheckPassword(_value);
    }

    /// <summary>
    /// The live check while the repetition is typed: a first password that is too short, or a repetition
    /// that already parts from it, is said at once; a repetition still on its way shows nothing.
    /// </summary>
    public void CheckPassword(string _value)
    {
        var ui = Ui;
        ui.PasswordA.ShowError(Validators.Password(AccountTexts.PasswordShortLive)(passwordA));
        var parting = !passwordA.StartsWith(passwordB, StringComparison.Ordinal);
        ui.PasswordB.ShowError(parting ? FormTexts.PasswordsDiffer : null);
    }

    /// <summary>The registration panel's confirm button.</summary>
    public void ConfirmAttempt() => Ui.Registration.Submit();

    /// <summary>The password panel's confirm button.</summary>
    public void ConfirmAttemptPassword() => Ui.Password.Submit();

    private void SendRegistration()
    {
        var db = Db;
        Begin(Ui.Registration);
        db.UpdateCadastro(UpdateSuccess, userName, email, fone, birthday_D + "/" + birthday_M + "/" + birthday_Y);
        updateType = db.userData?.system == Database.ExpertsSystem
            ? AccountTypes.ExpertsRegistration + db.exUser?.grupo_expert
            : AnalyticsKeys.BrokerageRegistration + db.userData?.user.group_zu;
    }

    private void SendPassword()
    {
        var db = Db;
        Begin(Ui.Password);
        db.UpdatePassword(UpdateSuccess, passwordA);
        var group = db.userData?.user.group_zu;
        updateType = string.IsNullOrEmpty(group) ? AnalyticsKeys.AdminPassword : AnalyticsKeys.BrokeragePassword + group;
    }

    private void Begin(Form form)
    {
        tryLog = true;
        _running = form;
        Db.lastFailure = RequestFailure.None;
    }

    /// <summary>The end of either save.</summary>
    public void UpdateSuccess(bool success)
    {
        var db = Db;
        var form = _running;
        if (!success)
        {
            tryLog = false;
            _running = null;
            form?.Failed(db.lastFailure);
            return;
        }
        if (db.rememberME == 1 && !string.IsNullOrEmpty(db.password))
            App.Services.SecureStore.Set(Login.PasswordKey, db.password);
        if (IsFirstAccess)
        {
            EnterMenu(db, form);
            return;
        }
        form?.Succeeded();
        var ui = Ui;
        var password = ReferenceEquals(form, ui.Password);
        ui.CompleteMessage.Content = password ? AccountTexts.PasswordSaved : AccountTexts.RegistrationSaved;
        ui.CompletePanel.SetActive(true);
        ui.RegistrationPanel.SetActive(false);
        ui.PasswordPanel.SetActive(false);
        if (db.userData?.system != Database.ExpertsSystem)
            db.SendAnalytics(AnalyticsKeys.RegistrationSaved + updateType, "");
        tryLog = false;
        _running = null;
    }

    /// <summary>
    /// First access done: the menu opens. A hierarchy user's menu searches the brokerages, so their index
    /// loads first, as after any login; if it fails the panel stays with the reason and the save is not
    /// repeated (the confirm tries only the load again).
    /// </summary>
    private void EnterMenu(Database db, Form? form)
    {
        if (db.userData?.user.role_id == RoleCodes.Brokerage)
        {
            App.Scenes.Load(SceneNames.Menu);
            return;
        }
        form?.ShowFailure("");
        db.lastFailure = RequestFailure.None;
        db.LoadSearch(ok =>
        {
            if (ok)
            {
                App.Scenes.Load(SceneNames.Menu);
                return;
            }
            tryLog = false;
            _running = null;
            form?.Failed(db.lastFailure);
            if (form != null) form.onSend = () => { Begin(form); EnterMenu(db, form); };
        });
    }
}
