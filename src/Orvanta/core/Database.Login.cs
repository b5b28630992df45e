using System.Globalization;
using Orvanta.Data;
using Orvanta.Platform.Json;

namespace Orvanta;

public sealed partial class Database
{
    /// <summary>The login answer's system of the experts population.</summary>
    public const string ExpertsSystem = "zu_experts";

    /// <summary>
    /// Logs in with a document and a password. An accepted answer replaces <see cref="userData"/>; an experts
    /// user goes on to the experts data load and is called back only when that load fails; a "global"
    /// brokerage is refused. A refusal shows the server's message on the login screen.
    /// </summary>
    public void Login(Action<bool> callback, string _doc, string _password)
    {
        settings = JsonReader.CreateSettings(ignoreNulls: true);
        password = _password;
        // Neither the fields nor the answer (which carries the token) are ever logged.
        MultipartPost("user/check")
            .Field("document", _doc)
            .SecretField("password", _password)
            .Parse<UserData>(callback, answer => OnLoginAnswer(answer, callback), onRefusal: OnLoginRefused);
        // While the server checks the password: the loads that follow allocate records that all survive.
        AnswerMemory.HoldCollections();
        SendAnalytics(AnalyticsKeys.Login, "");
    }

    private bool? OnLoginAnswer(UserData answer, Action<bool> callback)
    {
        App.Log.Debug("login success - ");
        userData = answer;
        if (answer.system == ExpertsSystem)
        {
            GetExpertsData(callback);
            return null;
        }
        if (answer.user.group_zu == ProgrammeGroups.Global)
            return false;
        groupID = ProgrammeGroups.UserCode(answer.user.group_zu);
        return true;
    }

    private void OnLoginRefused(string body)
    {
        var refusal = AnswerParser.Parse<LoginError>(System.Text.Encoding.UTF8.GetBytes(body), ignoreNulls: false);
        if (refusal.Value is not { } answer)
        {
            App.Log.Error("Recusa de login ilegível: " + refusal.Problem);
            return;
        }
        var message = answer.error ?? "";
        foreach (var warning in App.FindAll<ILoginWarning>())
            warning.ShowWarning(message);
        App.Log.Debug("login failed - " + message);
    }

    /// <summary>Stops every running request of the store (none of them calls back), then calls back false.</summary>
    public void CancelLogin(Action<bool> callback)
    {
        CancelAll();
        callback(false);
    }

    /// <summary>
    /// The experts data load that follows an experts login: stores the experts user and its unread count,
    /// sets the analytics and push identity "exp_" + id and opens the scene "experts". A failure calls
    /// <paramref name="onFailure"/> with false (its kind in <see cref="lastFailure"/>), so the login screen can
    /// say so instead of waiting for ever; success calls nothing back, the scene change takes its place.
    /// </summary>
    public void GetExpertsData(Action<bool>? onFailure = null)
    {
        FormPost("experts/userData")
            .Identity()
            .Parse<ExUserData>(onFailure, data =>
            {
                exUser = data.user;
                // A count below zero from the server means no unread message.
                qtd_notificacao_nova = Math.Max(0, data.qtd_notificacao_nova);
                var services = App.Services;
                var id = "exp_" + data.user.id.ToString(CultureInfo.InvariantCulture);
                services.Analytics.SetUserProperty("uid", id);
                services.Push.SetExternalUserId(id);
                App.Scenes.Load(SceneNames.Experts);
                return null;
            }, SuccessTest.Parsed);
    }
}
