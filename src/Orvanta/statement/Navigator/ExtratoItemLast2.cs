using Orvanta.Data;

namespace Orvanta;

/// <summary>A row of the brokerage list of two years ago; its search row searches that year.</summary>
public sealed class ExtratoItemLast2 : ExtratoItem
{
    protected override List<ExtratoData> BrokerageList(Database db) => db.extratosLast2;

    protected override void RunSearch(ExtratoManager navigator, string document) => navigator.SearchLast2(document);
}
