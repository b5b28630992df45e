namespace Orvanta.Data;

/// <summary>The answer to "experts/aceite": the acceptance of the programme terms just stored.</summary>
public sealed class AceiteResult : ApiResponse
{
    /// <summary>Replaces the session user's acceptance when <see cref="ApiResponse.response"/> is true.</summary>
    public Aceite? aceite;
}
