using System.Globalization;
using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>A deployment setting given in MiB: a whole number from <c>least</c> to 4096, else its default.</summary>
internal static class MegabyteSetting
{
    public const long Most = 4096;

    public static long Read(App app, string key, long fallback, long least)
    {
        var text = app.Services.Setting(key);
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= least && value <= Most
            ? value
            : fallback;
    }
}
