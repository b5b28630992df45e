namespace Orvanta;

/// <summary>
/// The account updates of the session store: the registration data, the brokerage data and package, and the
/// password. Each copies into the session only what the server accepted; a refused or failed update leaves
/// the session's user record and password as they were. An answer that says <c>"response": false</c> is a
/// refusal whatever its length.
/// </summary>
public sealed partial class Database
{
    /// <summary>The server's duplicate-entry code: in a brokerage update it means the e-mail is already registered.</summary>
    public const string DuplicateEntryCode = "1062";

    private bool IsExpertsSession => userData?.system == ExpertsSystem;

    /// <summary>
    /// Updates the contact name, e-mail, phone and birthday (dd/MM/yyyy) of the logged-in user of either
    /// population. An answer longer than 100 characters is the acceptance: the values go into the session's
    /// user (the experts user for the experts population; a birthday that cannot be read leaves the date as it
    /// was) and the callback gets true.
    /// </summary>
    public void UpdateCadastro(Action<bool> callback, string _username, string _email, string _fone, string birthday)
    {
        var experts = IsExpertsSession;
        var keys = experts ? RegistrationKeys.Experts : RegistrationKeys.Main;
        App.Log.Debug(birthday);
        new AccountRequest(this, experts ? "experts/user/update" : "user/update")
            .Identity()
            .Field(keys.Birthday, birthday)
            .Field(keys.Phone, _fone)
            .Field(keys.Email, _email)
            .Field(keys.Name, _username)
            .Send(body =>
            {
                if (!Accepted(body))
                {
                    callback(false);
                    return;
                }
                var born = AccountDates.DayMonthYear(birthday);
                if (experts)
                {
                    if (exUser is { } ex)
                    {
                        ex.telefone = _fone;
                        ex.email = _email;
                        ex.razao_social = _username;
                        if (born != null) ex.aniversario = born;
                    }
                }
                else if (userData?.user is { } user)
                {
                    user.phone = _fone;
                    user.owner_email = _email;
                    user.owner_name = _username;
                    if (born != null) user.birthday = born;
                }
                callback(true);
            }, () => callback(false));
    }

    /// <summary>
    /// Updates the brokerage's data and package; only the values that are not empty are sent (the birthday as
    /// dd/MM/yyyy). The answer is the acceptance when it is longer than 100 characters and holds "true": the
    /// values sent go into the session's user and the callback gets (true, false). Otherwise it gets
    /// (false, duplicate), duplicate telling that the answer holds the duplicate-entry code (the e-mail is
    /// already registered); nothing is copied.
    /// </summary>
    public void UpdateCorretora(Action<bool, bool> callback, string _clientes, string _segmentos_atendidos, string _premios,
        string _anos_atuacao, string _username, string _email, string _fone, string _package, string _birthday)
    {
        new AccountRequest(this, "user/update")
            .Identity()
            .FieldIfAny("anos_atuacao", _anos_atuacao)
            .FieldIfAny("clientes", _clientes)
            .FieldIfAny("segmentos_atendidos", _segmentos_atendidos)
            .FieldIfAny("phone", _fone)
            .FieldIfAny("owner_email", _email)
            .FieldIfAny("owner_name", _username)
            .FieldIfAny("premios", _premios)
            .FieldIfAny("pacotes", _package)
            .FieldIfAny("birthday", _birthday)
            .Send(body =>
            {
                if (!Accepted(body) || !body.Contains("true", StringComparison.Ordinal))
                {
                    lastFailure = RequestFailure.Refused;
                    callback(false, body.Contains(DuplicateEntryCode, StringComparison.Ordinal));
                    return;
                }
                if (userData?.user is { } user)
                {
                    static void Set(string? value, Action<string> write)
                    {
                        if (!string.IsNullOrEmpty(value)) write(value);
                    }
                    Set(_anos_atuacao, v => user.anos_atuacao = v);
                    Set(_clientes, v => user.clientes = v);
                    Set(_segmentos_atendidos, v => user.segmentos_atendidos = v);
                    Set(_fone, v => user.phone = v);
                    Set(_email, v => user.owner_email = v);
                    Set(_username, v => user.owner_name = v);
                    Set(_premios, v => user.premios = v);
                    Set(_package, v => user.pacotes = v);
                    if (AccountDates.Exact(_birthday) is { } born) user.birthday = born;
                }
                callback(true, false);
            }, () => callback(false, false));
    }

    /// <summary>
    /// Changes the logged-in user's password (records the password-change event first). An answer longer than
    /// 100 characters is the acceptance: the new password becomes the session's <see cref="password"/>, is
    /// remembered in the secure store when the user asked to be remembered, and the callback gets true. A
    /// refused or failed change keeps the old password everywhere.
    /// </summary>
    public void UpdatePassword(Action<bool> callback, string _password)
    {
        SendAnalytics(AnalyticsKeys.PasswordUpdate, "");
        new AccountRequest(this, IsExpertsSession ? "experts/user/update/password" : "user/update/password")
            .Field("password", _password)
            .Field("password_confirmation", _password)
            .Identity()
            .Send(body =>
            {
                if (!Accepted(body))
                {
                    callback(false);
                    return;
                }
                password = _password;
                if (rememberME == 1)
                    App.Services.SecureStore.Set(Orvanta.Login.PasswordKey, _password);
                callback(true);
            }, () => callback(false));
    }

    /// <summary>
    /// An account update is accepted only with an answer longer than 100 characters (a shorter one is the
    /// refusal) that does not say <c>"response": false</c>: a long refusal is still a refusal.
    /// </summary>
    private bool Accepted(string body)
    {
        if (body.Length > 100 && !AccountAnswer.SaysRefused(body))
            return true;
        lastFailure = RequestFailure.Refused;
        return false;
    }
}
