namespace Orvanta;

/// <summary>The fourteen statement panels: one per group and package, and the 2018 ("Old") layouts.</summary>
public enum ExtratoVariant
{
    Special,
    Private,
    Private_2,
    Private_3,
    Private_0,
    Exclusive,
    Exclusive_2,
    Exclusive_3,
    Exclusive_0,
    Global,
    SpecialOld,
    PrivateOld,
    ExclusiveOld,
    GlobalOld,
}
