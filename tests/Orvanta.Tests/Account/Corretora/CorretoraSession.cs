using Orvanta.Forms;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Widgets;

namespace Orvanta.Tests.Account.Corretora;

/// <summary>A brokerage signed in through the real login screen, on the menu with its brokerage form, operated by path.</summary>
internal static class CorretoraSession
{
    public const string Password = "orvanta2024";
    public const string Data = "CorretoraForm/DataPanel/Card/Viewport/Content/";
    public const string Packages = "CorretoraForm/PackagePanel/Card/Viewport/Content/";

    public static TestApp SignIn(string baseUrl, string document, int width = 750, int height = 1334)
    {
        var app = new TestApp(baseUrl, r =>
        {
            r.Add(LoginScene.Name, LoginScene.Build);
            r.Add(MenuScene.Name, MenuScene.Build);
            r.Add(SceneNames.Corretora, MenuScene.Build);
        });
        if (width != 750 || height != 1334) app.App.Resize(width, height);
        app.Host.Step();
        app.Host.TypeInto("Column/Card/DocumentField", document);
        app.Host.TypeInto("Column/Card/PasswordField", Password);
        app.Host.Click("Column/Card/LoginButton");
        Assert.True(app.RunUntil(() => app.SceneName == MenuScene.Name && app.App.FindAll<CorretoraManager>().Any()),
            "never reached the menu: " + string.Join("\n", app.ErrorLines));
        app.Host.Step();
        app.Host.Step();
        return app;
    }

    /// <summary>A signed-in session on a server that is not the one it logged in on (a scripted peer).</summary>
    public static TestApp Against(TestApp app, string baseUrl)
    {
        app.Db.servePath = baseUrl;
        return app;
    }

    public static CorretoraManager Form(this TestApp app) => app.App.FindAll<CorretoraManager>().Single();

    public static FormField Field(this TestApp app, string name) => app.Form().dataForm!.Fields.Single(f => f.Group.Name == name);

    /// <summary>Empties the field and types <paramref name="text"/> into it key by key, as the user would.</summary>
    public static void Type(this TestApp app, string field, string text)
    {
        var path = Data + field + "/Input";
        app.Host.Get("CorretoraForm/DataPanel").GetComponent<FormLayout>()!.ScrollIntoView(app.Host.Get(path));
        app.Host.Step();
        app.Host.Component<InputField>(path).Text = "";
        app.Host.TypeInto(path, text);
    }

    public static string ErrorOf(this TestApp app, string field) => app.Field(field).Error ?? "";

    public static string Failure(this TestApp app) => app.Form().dataForm!.failureLine!.Element.ActiveSelf
        ? app.Form().dataForm!.failureLine!.Content : "";

    public static void ClickSend(this TestApp app) => app.ClickInSheet(Data + "SendButton");

    public static void Chip(this TestApp app, string speciality) => app.ClickInSheet(Data + "Especialidades/" + speciality);

    /// <summary>Scrolls the sheet to the element, as the user would, and clicks it.</summary>
    public static void ClickInSheet(this TestApp app, string path)
    {
        var element = app.Host.Get(path);
        app.Host.Get(path.Split('/')[0] + "/" + path.Split('/')[1]).GetComponent<FormLayout>()!.ScrollIntoView(element);
        app.Host.Step();
        app.Host.Click(element);
    }

    public static bool DataShown(this TestApp app) => app.Host.Get("CorretoraForm/DataPanel").ActiveInHierarchy;

    public static bool PackagesShown(this TestApp app) => app.Host.Get("CorretoraForm/PackagePanel").ActiveInHierarchy;

    /// <summary>Steps until no save of the form runs.</summary>
    public static bool RunUntilSaved(this TestApp app) =>
        app.RunUntil(() => !app.Form().tryLog && !app.Form().tryLog2 && !app.Host.Get("CorretoraLoading").ActiveSelf);

    public static bool SendEnabled(this TestApp app, string path) => app.Host.Component<Button>(path).Interactable;
}
