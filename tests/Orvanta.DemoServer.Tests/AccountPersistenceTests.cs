/*
 * Runs two demo servers one after the other on the same temporary data folder. The first takes a
 * new password, a registration, and a package choice from three seeded accounts; the second must
 * show those changes at login. The order matters, because what the second server knows of them can
 * only come from the folder.
 */
namespace Orvanta.DemoServer.Tests;

/// <summary>Account changes are kept in the data folder and survive a restart.</summary>
public sealed class AccountPersistenceTests
{
    [Fact]
    public async Task Passwords_registrations_packages_and_first_accesses_survive_a_restart()
    {
        using var folder = new TempFolder();
        // The braces end the first server's life before the second one starts, so both never hold
        // the folder at once.
        await using (var first = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, Log = _ => { } }))
        {
            using var api = new ApiClient(first.BaseUrl);
            var manager = await api.LoginAsync(DemoAccounts.FirstAccessManager);
            await api.PostMultipartAsAsync(manager, "user/update/password", ("password", "guardada-2024"), ("password_confirmation", "guardada-2024"));
            var brokerage = await api.LoginAsync(DemoAccounts.FirstAccessBrokerage);
            await api.PostMultipartAsAsync(brokerage, "user/update",
                ("birthday", "12/06/1970"), ("phone", "(41) 99876-5432"), ("owner_email", "guardado@exemplo.com.br"), ("owner_name", "Dora Guardada"));
            var packageDue = await api.LoginAsync(DemoAccounts.PackageChoiceDue);
            await api.PostQueryAsAsync(packageDue, "user/update", ("pacotes", "Mix"));
        }

        await using var second = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, Log = _ => { } });
        using var again = new ApiClient(second.BaseUrl);

        // The seeded password must stop working; otherwise the restart would have seeded the
        // account afresh.
        Json.AssertRefused(await again.TryLoginAsync(DemoAccounts.FirstAccessManager, ApiClient.Password));
        Assert.False((await again.LoginAsync(DemoAccounts.FirstAccessManager, "guardada-2024")).User.GetProperty("is_first").GetBoolean());
        var brokerageUser = (await again.LoginAsync(DemoAccounts.FirstAccessBrokerage)).User;
        Assert.False(brokerageUser.GetProperty("is_first").GetBoolean());
        Assert.Equal("Dora Guardada", brokerageUser.Text("owner_name"));
        // The date was sent day first, so 12/06/1970 comes back as 12 June.
        Assert.Equal("1970-06-12T00:00:00", brokerageUser.Text("birthday"));
        var chooser = await again.LoginAsync(DemoAccounts.PackageChoiceDue);
        Assert.Equal("Mix", chooser.User.Text("pacotes"));
        Assert.False(Json.Root(await again.GetAsAsync(chooser, "user/update")).GetProperty("pkg_atu").GetBoolean());
        // Single also requires exactly one .db file in the folder. An index of -1 means the UTF-8
        // bytes of the new password occur nowhere in it.
        var file = await File.ReadAllBytesAsync(Directory.GetFiles(folder.Path, "*.db").Single());
        Assert.Equal(-1, file.AsSpan().IndexOf("guardada-2024"u8));
    }
}
