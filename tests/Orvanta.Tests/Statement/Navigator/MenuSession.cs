using Orvanta.Platform.Hosting;

namespace Orvanta.Tests.Statement.Navigator;

/// <summary>Signs a demo account in through the real login screen and waits for the menu and its first list.</summary>
internal static class MenuSession
{
    public const string Password = "orvanta2024";

    public static TestApp Start(string baseUrl) =>
        new(baseUrl, r =>
        {
            r.Add(LoginScene.Name, LoginScene.Build);
            r.Add(MenuScene.Name, MenuScene.Build);
        });

    public static TestApp SignIn(string baseUrl, string document)
    {
        var app = Start(baseUrl);
        app.Host.Step();
        app.Host.TypeInto("Column/Card/DocumentField", document);
        app.Host.TypeInto("Column/Card/PasswordField", Password);
        app.Host.Click("Column/Card/LoginButton");
        Assert.True(app.RunUntil(() => app.SceneName == MenuScene.Name && Navigator(app) != null),
            "never reached the menu: " + string.Join("\n", app.ErrorLines));
        app.Host.Step();
        app.Host.Step();
        return app;
    }

    public static ExtratoManager? Navigator(TestApp app) => app.App.FindAll<ExtratoManager>().FirstOrDefault();

    public static ExtratoManager Nav(this TestApp app) => Navigator(app) ?? throw new InvalidOperationException("no navigator");

    /// <summary>The names on the rows of the list, in order.</summary>
    public static string[] RowNames(this TestApp app) => app.Nav().extratosItem.Select(r => r.corretora).ToArray();

    /// <summary>Taps the visible row of the list showing <paramref name="name"/>.</summary>
    public static void TapRow(this TestApp app, string name) => app.Host.ClickLabel(name);

    /// <summary>The statement panel on show, if any.</summary>
    public static ExtratoView? ShownView(this TestApp app) =>
        app.Nav().StatementOpen ? app.Nav().Views.FirstOrDefault(v => v != null && v.Element.ActiveSelf) : null;
}
