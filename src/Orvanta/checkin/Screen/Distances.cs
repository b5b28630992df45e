using System.Globalization;

namespace Orvanta;

/// <summary>Distances as a user reads them in Brazil: "350 m" below a kilometre, "1,2 km" (or "5 km") from there, "12 km" from ten.</summary>
public static class Distances
{
    private static readonly CultureInfo PtBr = CultureInfo.GetCultureInfo("pt-BR");

    /// <summary>The distance in metres written for the list; "" when it is unknown (negative or not a number).</summary>
    public static string Format(double metres)
    {
        if (!double.IsFinite(metres) || metres < 0)
            return "";
        if (metres < 995)
            return Math.Round(metres / 10, MidpointRounding.AwayFromZero) * 10 + " m";
        var km = metres / 1000;
        return km < 9.95
            ? km.ToString("0.#", PtBr) + " km"
            : km.ToString("0", PtBr) + " km";
    }
}
