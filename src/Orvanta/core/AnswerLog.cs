using System.Globalization;
using System.Text;
using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// The debug lines that tell an answer arrived. By default they give only its size; the body itself is written
/// (masked by <see cref="BodyMasker"/>, and only its first 16 KB) when the setting "Log:Bodies" is true. Only
/// those first bytes are ever decoded, so a large answer is never turned into one long string to be logged.
/// </summary>
internal static class AnswerLog
{
    public const string Setting = "Log:Bodies";
    public const int LoggedBytes = 16 * 1024;

    public static bool BodiesAsked(App app) =>
        bool.TryParse(app.Services.Setting(Setting), out var asked) && asked;

    public static string Line(string prefix, byte[] body, bool bodiesAsked)
    {
        if (!bodiesAsked)
            return prefix + "resposta de " + body.Length.ToString(CultureInfo.InvariantCulture) + " bytes";
        var shown = Math.Min(body.Length, LoggedBytes);
        while (shown > 0 && shown < body.Length && (body[shown] & 0xC0) == 0x80)
            shown--; // never cut a character in two
        var text = BodyMasker.MaskBody(Encoding.UTF8.GetString(body, 0, shown));
        return shown == body.Length ? prefix + text : prefix + text + $"… ({body.Length.ToString(CultureInfo.InvariantCulture)} bytes)";
    }
}
