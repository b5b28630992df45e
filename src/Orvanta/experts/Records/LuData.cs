namespace Orvanta.Data;

/// <summary>An LU (a unit below an agency) and the brokerages it holds.</summary>
public sealed class LuData
{
    public int id;
    public string? nome_completo;

    /// <summary>The LU's name, the label of its row.</summary>
    public string? razao_social;

    /// <summary>Ids of the entries of <see cref="ExUser.corretores"/> that belong to this LU.</summary>
    public List<int>? corretores;
}
