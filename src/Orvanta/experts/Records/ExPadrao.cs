namespace Orvanta.Data;

/// <summary>The generic answer of the activity report endpoint.</summary>
public sealed class ExPadrao
{
    public bool response;
    public string? error;
    public string? message;
}
