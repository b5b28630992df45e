namespace Orvanta.Data;

/// <summary>One month of the dashboard's bar chart.</summary>
public sealed class ExLAGMensal
{
    /// <summary>The month as "yyyy-MM".</summary>
    public string? mes;
    public float valor;
}
