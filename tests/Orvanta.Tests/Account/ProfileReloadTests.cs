/*
 * Checks which request ReloadUser sends for each role, and that a director sends none. Its return
 * value says whether a reload was started, while the callback later brings the outcome.
 */
using Orvanta.Tests.Core;
using Orvanta.Tests.Service;

namespace Orvanta.Tests.Account;

/// <summary>After a profile save the user's own data are reloaded by role, so the screens show the new values.</summary>
public sealed class ProfileReloadTests
{
    /// <summary>
    /// After the path, names and values alternate, in the order in which they are sent. A manager's
    /// request carries both the directorate and the regional, the administrator at director level
    /// sends the directorate alone, and both repeat the id as suser and user.
    /// </summary>
    [Theory]
    [InlineData(RoleCodes.Brokerage, "v4/corretores", "user", "57", "token", ServiceSession.Token)]
    [InlineData(RoleCodes.Executive, "v4/corretores", "user", "57", "token", ServiceSession.Token)]
    [InlineData(RoleCodes.Specialist, "v4/corretores", "user", "57", "token", ServiceSession.Token)]
    [InlineData(RoleCodes.Administrator, "diretores", "user", "57", "token", ServiceSession.Token)]
    [InlineData(RoleCodes.Manager, "executivos", "suser", "57", "diretoria", "SÃO PAULO", "regional", "Capital", "user", "57", "token", ServiceSession.Token)]
    [InlineData(RoleCodes.DirectorLevelAdministrator, "gerentes", "suser", "57", "diretoria", "SÃO PAULO", "user", "57", "token", ServiceSession.Token)]
    public void The_reload_asks_for_the_role_s_own_level(int role, string path, params string[] fields)
    {
        using var s = new ServiceSession(role: role);
        s.User.filial = "SÃO PAULO";
        s.User.regional = "Capital";
        var service = s.AddService();

        var result = s.Single<bool>(done => Assert.True(service.ReloadUser(done)));

        Assert.False(result); // the peer has no answer scripted
        Assert.Equal(Bodies.Pairs(fields), s.Peer.WaitFor(path).Query);
    }

    [Fact]
    public void A_director_has_nothing_to_reload()
    {
        using var s = new ServiceSession(role: RoleCodes.Director);
        var called = false;

        Assert.False(s.AddService().ReloadUser(_ => called = true));

        // Waits for either sign of a reload, the callback or a request, and expects neither.
        Assert.False(s.CalledWithin(() => called || s.Peer.Requests.Count > 0));
    }
}
