namespace Orvanta.Data;

/// <summary>Answer of the brokerage-list loads: the same brokerages for this year and the two before.</summary>
public sealed class ExtratoData_Exe
{
    public bool response;

    /// <summary>Brokerages with their statements of the current programme year.</summary>
    public List<ExtratoData> entity = [];

    /// <summary>Statements of the previous year.</summary>
    public List<ExtratoData> entityLast = [];

    /// <summary>Statements of two years back.</summary>
    public List<ExtratoData> entityLast2 = [];
}
