namespace Orvanta.Data;

/// <summary>The login answer on success.</summary>
public sealed class UserData
{
    /// <summary>The server's flag; carried, not consulted.</summary>
    public bool response;

    /// <summary>"zu_experts" for the experts population; anything else for the main one.</summary>
    public string? system;

    public User user = new();
}
