using System.Text.Json;

namespace Orvanta.DemoServer.Tests;

/// <summary>A logged-in user: the id and token to send, and the login answer's user record.</summary>
public sealed record Session(int Id, string Token, JsonElement User)
{
    public string IdText => Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
