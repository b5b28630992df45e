using System.Globalization;
using Orvanta.Data;

namespace Orvanta;

/// <summary>The reminder that the assessment period is ending: shown when 6 to 10 days (rounded up) are left.</summary>
public static class GoalReminder
{
    /// <summary>The days left, or null when the brokerage gets no reminder now.</summary>
    public static int? DaysLeft(ExUser? user, DateTime now)
    {
        if (user?.role_id != ExpertsRoles.SpecialistBrokerage || user.extrato?.evolucao_fim is not { } end) return null;
        var days = (int)Math.Ceiling((end - now).TotalDays);
        return days is >= 6 and <= 10 ? days : null;
    }

    public static string Message(int days) =>
        "faltam " + days.ToString(CultureInfo.InvariantCulture)
        + " dias para atingir seu objetivo, confira o extrato de sua corretora e boas vendas!";
}
