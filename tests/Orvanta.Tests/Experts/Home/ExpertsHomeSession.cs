/*
 * Holds the sign-in and lookups that the experts home tests share. SignIn returns only after the
 * home is reached and two more frames have run, and the caller then owns the app and disposes it.
 * Start-up pop-ups are left open for the caller to handle.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Tests.Statement.Navigator;

namespace Orvanta.Tests.Experts.Home;

/// <summary>Signs an experts demo account in through the real login screen and waits for the experts home.</summary>
internal static class ExpertsHomeSession
{
    public static TestApp SignIn(string baseUrl, string document, int width = 750, int height = 1334)
    {
        var app = new TestApp(baseUrl, r =>
        {
            r.Add(LoginScene.Name, LoginScene.Build);
            r.Add("experts", ExpertsScene.Build);
        });
        if (width != 750) app.App.Resize(width, height);
        app.Host.Step();
        app.Host.TypeInto("Column/Card/DocumentField", document);
        app.Host.TypeInto("Column/Card/PasswordField", MenuSession.Password);
        app.Host.Click("Column/Card/LoginButton");
        Assert.True(app.RunUntil(() => app.SceneName == "experts" && Home(app) != null),
            "never reached the experts home: " + string.Join("\n", app.ErrorLines));
        app.Host.Step();
        app.Host.Step();
        return app;
    }

    /// <summary>
    /// Throws when no manager exists, so callers can use the result without a null check.
    /// </summary>
    public static ExpertsManager Home(this TestApp app) =>
        app.App.FindAll<ExpertsManager>().FirstOrDefault() ?? throw new InvalidOperationException("no experts home");

    /// <summary>
    /// Copies the names into an array, so a snapshot taken before navigating still holds the old
    /// rows afterwards.
    /// </summary>
    public static string[] Rows(this TestApp app) => app.Home().listaItem.Select(r => r.corretora).ToArray();
}
