namespace Orvanta.Platform.Push;

/// <summary>This device as the push service registered it: its id and the secret that opens its stream.</summary>
public sealed record PushDevice(string Id, string Secret)
{
    /// <summary>Never the secret: records are printed in logs and test output.</summary>
    public override string ToString() => "PushDevice { Id = " + Id + " }";
}
