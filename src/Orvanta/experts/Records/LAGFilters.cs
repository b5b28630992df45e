namespace Orvanta.Data;

/// <summary>The dashboard filter as sent: the chosen option values of each group.</summary>
public sealed class LAGFilters
{
    public List<string> agencia = [];
    public List<string> lu = [];
    public List<string> consultor = [];
    public List<string> treinamento = [];
    public List<string> ano = [];
}
