namespace Orvanta.DemoServer.Push;

/// <summary>The demo push service's settings: the app id it serves and the key that guards its send route.</summary>
public sealed record PushSettings(string AppId, string SendKey)
{
    /// <summary>The app id of the demo deployment; the app's "Push:AppId" setting defaults to the same value.</summary>
    public const string DemoAppId = "5d3a9c1e-7b42-4f8a-9e06-2c4b8d1f7a30";

    /// <summary>Never the key: records are printed in logs and test output.</summary>
    public override string ToString() => "PushSettings { AppId = " + AppId + ", SendKey set = " + (SendKey.Length > 0) + " }";
}
