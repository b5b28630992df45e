
namespace Orvanta;

public sealed partial class Database
{
    /// <summary>
    /// Records one usage event: the key and an optional description (null sends none, "" an empty field).
    /// Needs a session user of the main population; fire and forget, failures are logged and dropped.
    /// </summary>
    public void SendAnalytics(string? _key, string? _entry)
    {
        if (_key == null)
            return;
        if (userData == null || userData.system == ExpertsSystem)
            return;
        App.Log.Debug("Gravando dados Analytics no banco");
        var user = userData.user;
        var request = FormPost("analytics/new").Field("action", _key).Field("user", user?.id ?? 0);
        if (!string.IsNullOrEmpty(user?.auth_token))
            request.SecretField("token", user.auth_token);
        if (_entry != null)
            request.Field("description", _entry);
        request.LogsBody("ANALYTICS: ").Send();
    }
}
