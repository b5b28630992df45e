namespace Orvanta.Data;

/// <summary>A manager entry of the experts hierarchy; no answer carries it today.</summary>
public sealed class ExManagerData
{
    public string id = "";
    public string nome_completo = "";
    public string razao_social = "";
    public string agencia = "";
}
