namespace Orvanta.DemoServer.Wire;

/// <summary>The login answer on success; <c>system</c> is "zu_experts" for the experts population and left out otherwise.</summary>
public sealed class UserDataWire
{
    public bool response { get; set; } = true;
    public string? system { get; set; }
    public required UserWire user { get; set; }
}
