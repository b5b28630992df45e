using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// How large an answer the store accepts. The two statement-list loads grow with the portfolio: 20,000
/// brokerages with three years of statements come to about 130 MB, so their cap is the setting
/// "Api:MaxBodyMegabytes" (MiB, default 256). Every other answer is small and is capped at 8 MiB, or at the
/// setting when it is lower.
/// </summary>
internal static class AnswerCaps
{
    public const string Setting = "Api:MaxBodyMegabytes";
    public const long DefaultStatementListMegabytes = 256;
    public const long OtherBytes = 8L * 1024 * 1024;

    public static long StatementList(App app)
    {
        var megabytes = MegabyteSetting.Read(app, Setting, DefaultStatementListMegabytes, least: 1);
        return megabytes * 1024 * 1024;
    }

    public static long Other(App app) => Math.Min(OtherBytes, StatementList(app));
}
