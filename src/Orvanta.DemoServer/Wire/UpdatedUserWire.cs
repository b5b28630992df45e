namespace Orvanta.DemoServer.Wire;

/// <summary>The answer to a registration, brokerage data or password update: the user as he is now.</summary>
public sealed class UpdatedUserWire
{
    public bool response { get; set; } = true;
    public required UserWire user { get; set; }
}
