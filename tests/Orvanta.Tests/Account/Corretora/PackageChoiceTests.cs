/*
 * Takes a brokerage without a package from login to its first statement, then logs it in again.
 * The package panel opens by itself and keeps the confirm button disabled until a package is
 * clicked; confirming saves the choice, closes the panel and opens the statement. The second login
 * must find the choice on the server.
 */
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.Navigator;

namespace Orvanta.Tests.Account.Corretora;

/// <summary>A brokerage without a package chooses one against the demo server, and from then on sees its statement.</summary>
public sealed class PackageChoiceTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    [Fact]
    public void A_private_brokerage_without_a_package_chooses_one_and_sees_its_statement_then_and_at_the_next_login()
    {
        // The block disposes the first app before the second login, so the later session shares
        // nothing with it except the demo server.
        using (var app = CorretoraSession.SignIn(server.BaseUrl, "30102999000140"))
        {
            Assert.True(app.PackagesShown());
            Assert.False(app.Nav().StatementOpen);
            var confirm = CorretoraSession.Packages + "ConfirmButton";
            Assert.False(app.SendEnabled(confirm), "the confirm button waits for a choice");
            Assert.Equal(CorretoraTexts.PackageWaiting, app.Form().packageWarning!.Content);

            app.Host.Click(CorretoraSession.Packages + "Package_Faturamento");
            Assert.Equal("Você escolheu o pacote FATURAMENTO, deseja confirmar? ", app.Form().packageWarning!.Content);
            Assert.True(app.SendEnabled(confirm));
            app.Host.Click(confirm);
            Assert.True(app.RunUntilSaved());

            // The record holds the clicked element's name with a small first letter.
            Assert.Equal("package_Faturamento", app.Db.userData!.user!.pacotes);
            Assert.False(app.PackagesShown());
            Assert.True(app.Nav().StatementOpen, "the statement opens after the choice");
            Assert.True(app.Host.Get("CorretoraDone").ActiveSelf);
        }

        using var again = CorretoraSession.SignIn(server.BaseUrl, "30102999000140");
        Assert.False(again.PackagesShown());
        Assert.True(again.Nav().StatementOpen, "a second login goes straight to the statement");
    }
}
