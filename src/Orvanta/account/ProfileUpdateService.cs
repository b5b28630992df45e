using Orvanta.Data;
using Orvanta.Platform.Core;

namespace Orvanta.Service;

/// <summary>
/// The profile update on the typed layer: whether the user must update the profile (and choose a package)
/// now, saving the profile or only the package, and reloading the user's own data afterwards. One per app,
/// reached through <see cref="Instance"/>; a second one created while the first lives removes itself.
/// </summary>
public sealed class ProfileUpdateService : BaseService
{
    public const string UpdatePath = "user/update";

    /// <summary>The app's live service, or null when there is none.</summary>
    public static ProfileUpdateService? Instance(App app) => Registered<ProfileUpdateService>(app);

    public override void OnAwake() => Register(this);

    public override void OnDestroy()
    {
        base.OnDestroy();
        Unregister(this);
    }

    /// <summary>
    /// Asks whether the profile must be updated now (<c>response</c>), whether a package must still be
    /// chosen (<c>pkg_atu</c>) and by when (<c>pkg_date</c>).
    /// </summary>
    public Task NeedsUpdate(Action<ApiResponse> onDone) =>
        SendRequest(RequestMethod.Get, UpdatePath, Identity(), "", onDone);

    /// <summary>
    /// Saves the values of <paramref name="data"/> that are present. Only an accepted answer copies them into
    /// the session user (the dates only when written dd/MM/yyyy); a refused or failed one copies nothing.
    /// </summary>
    public Task UpdateProfile(UserProfile data, Action<ApiResponse> onDone)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(onDone);
        var query = Identity();
        data.AddTo(query);
        return SendRequest<ApiResponse>(RequestMethod.Post, UpdatePath, query, "", answer =>
        {
            if (answer.response && Database.Instance(App)?.userData?.user is { } user)
                data.CopyInto(user);
            onDone(answer);
        });
    }

    /// <summary>Saves only the chosen package (nothing but the identity when <paramref name="package"/> is empty).</summary>
    public Task UpdatePackage(string? package, Action<ApiResponse> onDone) =>
        UpdateProfile(new UserProfile { pacotes = package }, onDone);

    /// <summary>
    /// Reloads the user's own data by role, so that the screens show the saved values: administrators their
    /// directors, managers their executives, director-level administrators their managers, brokerages,
    /// executives and specialists their statements. False, and no call of <paramref name="onDone"/>, for a
    /// role that has nothing to reload.
    /// </summary>
    public bool ReloadUser(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var db = Database.Instance(App);
        if (db?.userData?.user is not { } user)
            return false;
        void Done(bool ok)
        {
            if (!IsGone)
                onDone(ok);
        }
        switch (user.role_id)
        {
            case RoleCodes.Administrator:
                db.LoadAdminData(Done);
                return true;
            case RoleCodes.Manager:
                db.LoadGerentesData(Done, user.id, user.filial, user.regional);
                return true;
            case RoleCodes.DirectorLevelAdministrator:
                db.LoadDiretoresData(Done, user.id, user.filial);
                return true;
            case RoleCodes.Brokerage or RoleCodes.Executive or RoleCodes.Specialist:
                db.LoadData(Done, -1);
                return true;
            default:
                return false;
        }
    }
}
