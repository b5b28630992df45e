namespace Orvanta.Data;

/// <summary>The login answer on refusal.</summary>
public sealed class LoginError
{
    public bool response;

    /// <summary>The refusal message, shown to the user unchanged.</summary>
    public string? error;
}
