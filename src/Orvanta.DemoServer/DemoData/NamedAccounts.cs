/*
 * Keeps the documents of the fixed demo accounts in one place, so that builders can create or find
 * a user by constant instead of by a repeated literal. Brokerages have 14 digits and people 11.
 * PortfolioBuilder creates the first five brokerages, and ExpertsShowcaseBuilder looks up
 * ExpertsPremium and ExpertsExcellence to change their statements, so each document must belong to
 * one user only.
 */
namespace Orvanta.DemoServer.DemoData;

/// <summary>The logins the product owner hands out for demonstrations (the document is the login).</summary>
public static class NamedAccounts
{
    public const string PrivateBrokerage = "11222333000181";
    public const string ExclusiveBrokerage = "48151623000191";
    public const string SpecialBrokerage = "27182818000129";
    public const string GlobalBrokerage = "31415926000171";
    public const string FirstAccessBrokerage = "16180339000157";
    public const string Executive = "52998224725";
    public const string Specialist = "39053344705";
    public const string Manager = "11144477735";
    public const string Director = "93541134780";
    public const string Administrator = "45317828791";
    public const string DirectorLevelAdministrator = "28675545517";
    public const string FirstAccessManager = "74852432171";
    public const string ExpertsPremium = "14142135000104";
    public const string ExpertsExcellence = "22360679000162";
    public const string ExpertsLu = "16782347024";
    public const string ExpertsAgencyManager = "85351346893";
    public const string ExpertsTopManager = "61234567091";
    public const string BrokerageWithoutYears = "17320508000170";
    public const string BrokerageWithoutEmail = "26457513000110";
    public const string PrivateWithoutPackage = "30102999000140";
    public const string ExclusiveWithoutPackage = "57721566000120";
    public const string ProfileUpdateDue = "69314718000159";
    public const string PackageChoiceDue = "12020569000106";
    public const string ExpertsFirstAccess = "91596559000181";

    /// <summary>
    /// Filled by hand: a new constant is not part of this list until it is added here as well. It
    /// now holds every constant above, and not the documents ExpertsShowcaseBuilder declares for
    /// itself.
    /// </summary>
    public static readonly string[] All =
    [
        PrivateBrokerage, ExclusiveBrokerage, SpecialBrokerage, GlobalBrokerage, FirstAccessBrokerage,
        Executive, Specialist, Manager, Director, Administrator, DirectorLevelAdministrator, FirstAccessManager,
        ExpertsPremium, ExpertsExcellence, ExpertsLu, ExpertsAgencyManager, ExpertsTopManager,
        BrokerageWithoutYears, BrokerageWithoutEmail, PrivateWithoutPackage, ExclusiveWithoutPackage,
        ProfileUpdateDue, PackageChoiceDue, ExpertsFirstAccess,
    ];
}
