using Orvanta.Data;

namespace Orvanta;

/// <summary>A row of last year's brokerage list; its search row searches last year.</summary>
public sealed class ExtratoItemLast : ExtratoItem
{
    protected override List<ExtratoData> BrokerageList(Database db) => db.extratosLast;

    protected override void RunSearch(ExtratoManager navigator, string document) => navigator.SearchLast(document);
}
