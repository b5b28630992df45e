namespace Orvanta.Platform.Device;

/// <summary>The API user a push registration is made for: the <c>user</c> and <c>token</c> of the web API's requests.</summary>
public sealed record PushCaller(string User, string Token)
{
    /// <summary>Never the token: records are printed in logs and test output.</summary>
    public override string ToString() => "PushCaller { User = " + User + " }";
}
