using System.Globalization;
using Orvanta.Data;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// One entry of the navigator's list or of its search results: a brokerage, a director, a manager, an
/// executive or a searchable brokerage. It holds what its row shows (<see cref="corretora"/>, the first line;
/// <see cref="grupo"/>, the second line; <see cref="background"/>, the row's accent colour) and what its tap
/// does (<see cref="OpenExtrato"/>). The list binds entries to its few visual rows only while they are in view
/// (see <see cref="ExtratoRowView"/>), so a portfolio of thousands of brokerages costs one light object each.
/// </summary>
public class ExtratoItem
{
    public static readonly SKColor SpecialColor = new(164, 204, 32);
    public static readonly SKColor PrivateColor = new(0, 0, 0);
    public static readonly SKColor ExclusiveColor = new(0, 98, 167);
    public static readonly SKColor GerenteColor = new(197, 102, 20);
    public static readonly SKColor ExecutivoColor = new(70, 120, 60);

    /// <summary>A brokerage row: its index in the brokerage list. A person row: the person's user id.</summary>
    public int id;

    /// <summary>First line: the name.</summary>
    public string corretora = "";

    /// <summary>Second line: group, directorate, region or document.</summary>
    public string grupo = "";

    /// <summary>The row's colour; null keeps the template's.</summary>
    public SKColor? background;

    public ExtratoData? extrato;
    public ExtratoManager? manager;
    public SearchItens? searchItem;
    public bool isCorretora;
    public ManagerData? managerData;
    public bool isSearchItem;

    /// <summary>The name lower-cased once, for the local search.</summary>
    internal string nameLower = "";

    /// <summary>False when a person's id is not a decimal integer: the row then leads nowhere.</summary>
    internal bool hasPersonId = true;

    private static Database Db(ExtratoManager navigator) => Database.Instance(navigator.App) ?? throw new InvalidOperationException("The session store is gone.");

    /// <summary>The brokerage list that <see cref="Create"/> reads: this year's.</summary>
    protected virtual List<ExtratoData> BrokerageList(Database db) => db.extratos;

    /// <summary>The remote search that a search row's tap runs: the year the search buttons have selected.</summary>
    protected virtual void RunSearch(ExtratoManager navigator, string document) => navigator.SearchSelectedYear(document);

    public void Create(ExtratoManager _class, int _id) => CreateBrokerage(_class, _id, BrokerageList(Db(_class))[_id]);

    /// <summary>As <see cref="Create"/>, with the brokerage at <paramref name="_id"/> of the list already read.</summary>
    internal void CreateBrokerage(ExtratoManager _class, int _id, ExtratoData brokerage)
    {
        manager = _class;
        corretora = brokerage.name ?? "";
        grupo = brokerage.group_zu ?? "";
        background = brokerage.group_zu switch
        {
            ProgrammeGroups.Special => SpecialColor,
            ProgrammeGroups.Private => PrivateColor,
            ProgrammeGroups.Exclusive => ExclusiveColor,
            _ => background,
        };
        isCorretora = true;
        id = _id;
        extrato = brokerage;
    }

    public void CreateDiretor(ExtratoManager _class, int _id)
    {
        var person = Db(_class).managers.entity[_id];
        FillPerson(_class, person, person.diretoria);
    }

    public void CreateGerente(ExtratoManager _class, int _id)
    {
        FillPerson(_class, Db(_class).gerentes.entity[_id], Db(_class).gerentes.entity[_id].regional);
        background = GerenteColor;
    }

    public void CreateExecutivo(ExtratoManager _class, int _id)
    {
        FillPerson(_class, Db(_class).executivos.entity[_id], Db(_class).executivos.entity[_id].regional);
        background = ExecutivoColor;
    }

    public void CreateSearchItem(ExtratoManager _class, int _id)
    {
        manager = _class;
        var entry = Db(_class).searchData.entity[_id];
        corretora = entry.name ?? "";
        grupo = entry.document ?? "";
        nameLower = corretora.ToLowerInvariant();
        searchItem = entry;
        isSearchItem = true;
    }

    /// <summary>The row's tap: search the brokerage, open its statement, or load the level below the person.</summary>
    public void OpenExtrato()
    {
        if (manager == null) return;
        if (isSearchItem)
        {
            RunSearch(manager, searchItem?.document ?? "");
            return;
        }
        if (isCorretora)
        {
            manager.OpenExtrato(extrato, 0, "", true, "");
            return;
        }
        if (!hasPersonId)
        {
            manager.Log.Debug("Linha sem id numérico: " + managerData?.id);
            return;
        }
        manager.OpenExtrato(null, id, managerData?.diretoria ?? "", false, managerData?.regional ?? "");
    }

    private void FillPerson(ExtratoManager navigator, ManagerData person, string? second)
    {
        manager = navigator;
        corretora = person.name ?? "";
        grupo = second ?? "";
        managerData = person;
        hasPersonId = int.TryParse(person.id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out id);
    }
}
