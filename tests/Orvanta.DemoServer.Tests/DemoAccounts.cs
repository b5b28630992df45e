/*
 * Holds login documents as bare digits, 11 for a CPF and 14 for a CNPJ, in the form that
 * ApiClient.LoginAsync sends. Several tests change what the server stores for an account, so
 * before reusing one, check which tests on the same server write to it.
 */
namespace Orvanta.DemoServer.Tests;

/// <summary>The demo logins the account tests use.</summary>
public static class DemoAccounts
{
    public const string PrivateBrokerage = "11222333000181";
    public const string ExclusiveBrokerage = "48151623000191";
    public const string FirstAccessBrokerage = "16180339000157";
    public const string Manager = "11144477735";
    public const string Director = "93541134780";
    public const string FirstAccessManager = "74852432171";
    public const string ExpertsPremium = "14142135000104";
    public const string ExpertsExcellence = "22360679000162";
    public const string BrokerageWithoutYears = "17320508000170";
    public const string BrokerageWithoutEmail = "26457513000110";
    public const string PrivateWithoutPackage = "30102999000140";
    public const string ExclusiveWithoutPackage = "57721566000120";
    public const string ProfileUpdateDue = "69314718000159";
    public const string PackageChoiceDue = "12020569000106";
    public const string ExpertsFirstAccess = "91596559000181";
}
