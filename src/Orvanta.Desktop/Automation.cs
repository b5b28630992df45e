using Orvanta.Platform.Core;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Desktop;

/// <summary>
/// Scripted use of the window for demos, screenshots and smoke tests: types a login once the login screen
/// has started, and quits after a number of seconds, writing the window's picture first when asked.
/// </summary>
internal sealed class Automation
{
    private readonly DesktopSettings _settings;
    private readonly Func<SKBitmap?> _picture;
    private readonly DateTime _start = DateTime.UtcNow;
    private bool _loginDone;
    private int _loginFrames;

    public Automation(DesktopSettings settings, Func<SKBitmap?> picture)
    {
        _settings = settings;
        _picture = picture;
        _loginDone = string.IsNullOrEmpty(settings.AutomationLogin);
    }

    /// <summary>Seconds the window may sleep before this needs a frame (the login to type, the time to quit), or null.</summary>
    public double? WakeIn
    {
        get
        {
            if (!_loginDone) return 0;
            var limit = _settings.ExitAfterSeconds;
            return limit > 0 ? Math.Max(0, limit - (DateTime.UtcNow - _start).TotalSeconds) : null;
        }
    }

    /// <summary>Called by the window once its first frame is on screen.</summary>
    public void FirstFrameShown()
    {
        // A start-up measurement ends here: the frame is on screen, nothing else needs to run or close.
        if (!_settings.ExitAfterFirstFrame) return;
        // The line start-up measurements wait for: the login is on screen.
        Console.Out.WriteLine("first-frame");
        Console.Out.Flush();
        Environment.Exit(0);
    }

    /// <summary>Returns false when the app should quit.</summary>
    public bool AfterFrame(App app)
    {
        if (!_loginDone) TryLogin(app);
        var limit = _settings.ExitAfterSeconds;
        if (limit > 0 && (DateTime.UtcNow - _start).TotalSeconds >= limit)
        {
            SaveScreenshot(app);
            return false;
        }
        return true;
    }

    private void TryLogin(App app)
    {
        if (app.Scenes.Current?.Name != "Login") return;
        var login = app.FindAll<Login>(false).FirstOrDefault(l => l.IsActiveAndEnabled);
        if (login == null) return;
        // Let the screen run its start (and any automatic login) before typing.
        if (++_loginFrames < 3) return;
        _loginDone = true;
        var text = _settings.AutomationLogin;
        var colon = text.IndexOf(':');
        if (colon <= 0) { app.Log.Warning("Automation:Login must be document:password"); return; }
        login.documentField.Text = text[..colon];
        login.passwordField.Text = text[(colon + 1)..];
        var button = login.Element.FindDeep("LoginButton")?.GetComponent<Button>();
        if (button != null) button.Click(); else login.LoginAttempt();
    }

    private void SaveScreenshot(App app)
    {
        var path = _settings.AutomationScreenshot;
        if (string.IsNullOrEmpty(path)) return;
        var bitmap = _picture();
        if (bitmap == null)
        {
            // Nothing was shown yet: draw the current frame for the picture.
            bitmap = new SKBitmap(app.ScreenWidth, app.ScreenHeight);
            using var canvas = new SKCanvas(bitmap);
            app.Render(canvas, RaylibWindowHost.Background);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
        app.Log.Info("Screenshot written: " + path);
    }
}
