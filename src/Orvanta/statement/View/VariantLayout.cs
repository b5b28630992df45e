namespace Orvanta;

/// <summary>How the commission blocks of a panel are set up.</summary>
public enum CommissionBlocks
{
    /// <summary>No extra commission figures at all.</summary>
    None,

    /// <summary>The figures and the rule block of the programme before 2020-02-20 only.</summary>
    OldOnly,

    /// <summary>The figures and both rule blocks; the statement's date picks the one that shows.</summary>
    Both,
}

/// <summary>
/// Which optional blocks one statement panel carries; see the table in <see cref="ExtratoViewFactory"/>. The
/// group name is the group's own text ("special", "private", ...), written as the brokerage rows write it.
/// </summary>
public sealed record VariantLayout(
    StatementPalette Palette,
    string GroupName,
    string PackageName,
    bool Old,
    CommissionBlocks Commission,
    bool SalesValue,
    bool Accelerators,
    bool SmallCompanyLife,
    bool Benefits,
    bool Budget,
    bool BudgetBalance,
    bool Awards,
    bool LastYear)
{
    public static VariantLayout For(ExtratoVariant variant) => variant switch
    {
        //                                                   pkg name    old    commission             sales  accel  pme    benef  budget balance awards lastYr
        ExtratoVariant.Special => new(StatementPalette.Special, ProgrammeGroups.Special, "", false, CommissionBlocks.None, false, true, true, false, true, true, true, true),
        ExtratoVariant.Private => new(StatementPalette.Private, ProgrammeGroups.Private, "Faturamento", false, CommissionBlocks.Both, false, false, false, false, true, true, true, true),
        ExtratoVariant.Private_2 => new(StatementPalette.Private, ProgrammeGroups.Private, "Vendas", false, CommissionBlocks.Both, true, false, true, false, true, true, true, false),
        ExtratoVariant.Private_3 => new(StatementPalette.Private, ProgrammeGroups.Private, "Mix", false, CommissionBlocks.Both, true, true, true, false, true, true, true, true),
        ExtratoVariant.Private_0 => new(StatementPalette.Private, ProgrammeGroups.Private, NoPackage, false, CommissionBlocks.None, false, true, false, false, true, false, false, true),
        ExtratoVariant.Exclusive => new(StatementPalette.Exclusive, ProgrammeGroups.Exclusive, "Faturamento", false, CommissionBlocks.Both, false, false, false, true, true, false, true, true),
        ExtratoVariant.Exclusive_2 => new(StatementPalette.Exclusive, ProgrammeGroups.Exclusive, "Vendas", false, CommissionBlocks.Both, true, false, true, true, true, true, true, false),
        ExtratoVariant.Exclusive_3 => new(StatementPalette.Exclusive, ProgrammeGroups.Exclusive, "Mix", false, CommissionBlocks.Both, true, true, false, true, true, true, true, true),
        ExtratoVariant.Exclusive_0 => new(StatementPalette.Exclusive, ProgrammeGroups.Exclusive, NoPackage, false, CommissionBlocks.None, false, true, false, true, false, false, false, true),
        ExtratoVariant.Global => new(StatementPalette.Global, ProgrammeGroups.Global, "", false, CommissionBlocks.None, false, true, false, false, false, false, true, true),
        ExtratoVariant.SpecialOld => new(StatementPalette.Special, ProgrammeGroups.Special, "", true, CommissionBlocks.None, false, true, false, false, true, false, false, false),
        ExtratoVariant.PrivateOld => new(StatementPalette.Private, ProgrammeGroups.Private, "", true, CommissionBlocks.OldOnly, false, true, false, false, true, false, false, false),
        ExtratoVariant.ExclusiveOld => new(StatementPalette.Exclusive, ProgrammeGroups.Exclusive, "", true, CommissionBlocks.OldOnly, false, true, false, true, true, false, false, false),
        ExtratoVariant.GlobalOld => new(StatementPalette.Global, ProgrammeGroups.Global, "", true, CommissionBlocks.None, false, true, false, false, false, false, false, false),
        _ => throw new ArgumentOutOfRangeException(nameof(variant), variant, null),
    };

    public const string NoPackage = "Sem pacote";

    /// <summary>The package model label belongs to the panels with commission figures.</summary>
    public bool ModelLabel => Commission != CommissionBlocks.None;
}
