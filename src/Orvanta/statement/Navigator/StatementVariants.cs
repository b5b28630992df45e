using Orvanta.Data;

namespace Orvanta;

/// <summary>
/// Which of the fourteen statement panels shows an entry, and the group number the header theme follows:
/// the group (lower-cased), whether the period is before the 2018 cut-off, and the package (1, 2, 3 exactly,
/// anything else none; special and global have one panel for every package).
/// </summary>
public static class StatementVariants
{
    /// <summary>Entries of a period before this moment use the old panels.</summary>
    public static readonly DateTime OldCutoff = new(2018, 12, 31, 0, 0, 0);

    /// <summary>The panel and group number of an entry; null when its group is none of the four.</summary>
    public static (ExtratoVariant Variant, int Group)? For(Extract entry)
    {
        var old = (entry.period ?? DateTime.MinValue) < OldCutoff;
        var package = entry.comissao_extra_pacote;
        switch (entry.group_zu?.ToLowerInvariant())
        {
            case ProgrammeGroups.Special:
                return (old ? ExtratoVariant.SpecialOld : ExtratoVariant.Special, ProgrammeGroups.SpecialCode);
            case ProgrammeGroups.Private:
                return (old ? ExtratoVariant.PrivateOld : ByPackage(package, ExtratoVariant.Private, ExtratoVariant.Private_2,
                    ExtratoVariant.Private_3, ExtratoVariant.Private_0), ProgrammeGroups.PrivateCode);
            case ProgrammeGroups.Exclusive:
                return (old ? ExtratoVariant.ExclusiveOld : ByPackage(package, ExtratoVariant.Exclusive, ExtratoVariant.Exclusive_2,
                    ExtratoVariant.Exclusive_3, ExtratoVariant.Exclusive_0), ProgrammeGroups.ExclusiveCode);
            case ProgrammeGroups.Global:
                return (old ? ExtratoVariant.GlobalOld : ExtratoVariant.Global, ProgrammeGroups.GlobalCode);
            default:
                return null;
        }
    }

    private static ExtratoVariant ByPackage(float package, ExtratoVariant one, ExtratoVariant two, ExtratoVariant three,
        ExtratoVariant none) => package switch
        {
            1f => one,
            2f => two,
            3f => three,
            _ => none,
        };
}
