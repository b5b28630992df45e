namespace Orvanta.Tests.Core;

/// <summary>Changes a deployment setting of a test app (the app reads its settings when a request is built).</summary>
public static class AppSettings
{
    public static void Set(this TestApp app, string key, string value) =>
        ((Dictionary<string, string>)app.App.Services.Settings)[key] = value;
}
