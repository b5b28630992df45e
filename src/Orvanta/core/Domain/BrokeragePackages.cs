namespace Orvanta;

/// <summary>
/// How a brokerage's commission package travels: "package_" followed by the package's id. The form starts at
/// <see cref="Undefined"/>, which names no package and is never sent.
/// </summary>
public static class BrokeragePackages
{
    public const string Prefix = "package_";
    public const string Undefined = Prefix + "indefinido";

    /// <summary>The wire text of the package with this id.</summary>
    public static string Of(string id) => Prefix + id;

    /// <summary>The id inside a package's wire text (the text itself when it lacks the prefix).</summary>
    public static string IdOf(string package) =>
        package.StartsWith(Prefix, StringComparison.Ordinal) ? package[Prefix.Length..] : package;
}
