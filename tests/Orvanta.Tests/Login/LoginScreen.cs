using Orvanta.Platform.Hosting;
using Orvanta.Platform.Widgets;

namespace Orvanta.Tests.Login;

/// <summary>The real login screen in a headless app, operated the way a user does: by path and by label.</summary>
public sealed class LoginScreen : IDisposable
{
    public const string DocumentPath = "Column/Card/DocumentField";
    public const string PasswordPath = "Column/Card/PasswordField";
    public const string TogglePath = "Column/Card/RememberToggle";
    public const string ButtonPath = "Column/Card/LoginButton";

    private LoginScreen(TestApp app) => App = app;

    /// <summary>Opens the login screen on <paramref name="baseUrl"/>; <paramref name="before"/> prepares the device before it opens.</summary>
    public static LoginScreen Open(string baseUrl, Action<TestApp>? before = null, int width = 750, int height = 1334)
    {
        var app = new TestApp(baseUrl, r => r.Add(LoginScene.Name, LoginScene.Build));
        if (width != 750 || height != 1334) app.App.Resize(width, height);
        if (before != null)
        {
            before(app);
            app.App.Scenes.LoadNow(LoginScene.Name);
        }
        app.Host.Step();
        return new LoginScreen(app);
    }

    public TestApp App { get; }
    public HeadlessHost Host => App.Host;
    public Orvanta.Login Component => App.App.FindAll<Orvanta.Login>().Single();
    public string Warning => Host.TextOf("Column/Card/Warning");
    public bool Loading => Host.Get("LoadingPanel").ActiveSelf;
    public string Document => Host.Component<InputField>(DocumentPath).Text;
    public string Password => Host.Component<InputField>(PasswordPath).Text;
    public bool Remember => Host.Component<Toggle>(TogglePath).IsOn;

    public void Type(string path, string text) => Host.TypeInto(path, text);

    public void Enter(string document, string password)
    {
        Type(DocumentPath, document);
        Type(PasswordPath, password);
        Host.Click(ButtonPath);
    }

    /// <summary>Steps frames until the attempt that is running has ended back at the idle screen.</summary>
    public bool RunUntilIdle(double guardSeconds = 20) => App.RunUntil(() => !Loading && !Component.tryLog, guardSeconds);

    /// <summary>
    /// Presses "Entrar" against a server that never answers, so the attempt it starts is still visible after
    /// the frame (a fast failure would otherwise end it within the same frame).
    /// </summary>
    public bool ButtonStartsAnAttempt()
    {
        using var silent = Orvanta.Tests.Core.Loopback.Peer();
        silent.DefaultAnswer = Orvanta.Testing.ScriptedAnswer.Hang();
        App.Db.servePath = silent.BaseUrl;
        Host.Click(ButtonPath);
        return Loading && Component.tryLog;
    }

    public void Dispose() => App.Dispose();
}
