using System.Globalization;

namespace Orvanta;

/// <summary>
/// The registration data the session holds for the logged-in user, as the panel shows it: the experts
/// user's for the experts population, the main user's otherwise. A value that is absent, empty or the text
/// "null" is no value; a birthday whose year is 10 or less is a placeholder of the server, not a date.
/// </summary>
public sealed record CurrentRegistration(string Name, string Email, string Phone, string Birthday)
{
    public static CurrentRegistration Of(Database db)
    {
        if (db.userData?.system == Database.ExpertsSystem && db.exUser is { } ex)
            return new(Clean(ex.razao_social), Clean(ex.email), Clean(ex.telefone), Date(ex.aniversario));
        var user = db.userData?.user;
        return new(Clean(user?.owner_name), Clean(user?.owner_email), Clean(user?.phone), Date(user?.birthday));
    }

    /// <summary>One value a line, the empty ones left out.</summary>
    public string Lines() => string.Join("\n", new[] { Name, Email, Birthday, Phone }.Where(v => v.Length > 0));

    private static string Clean(string? value) =>
        string.IsNullOrWhiteSpace(value) || value.Trim() == "null" ? "" : value.Trim();

    private static string Date(DateTime? date) =>
        date is { Year: > 10 } d ? d.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture) : "";
}
