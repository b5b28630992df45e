using Orvanta.Data;

namespace Orvanta;

/// <summary>
/// The two store operations of the experts home, "experts/extrato/{id}" and "experts/aceite". Written as
/// extensions so that the store's own methods of the same names take precedence once it has them; then this
/// file goes.
/// </summary>
public static class ExpertsHomeRequests
{
    /// <summary>Fetches brokerage <paramref name="user_id"/>'s statement into <c>expertExtrato</c>; the callback tells whether it came.</summary>
    public static void ExGetExtrato(this Database db, Action<bool> callback, int user_id) =>
        db.FormPost("experts/extrato/" + user_id.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Identity()
            .Parse<ExpertExtrato_resp>(callback, answer =>
            {
                if (!answer.response || answer.extrato == null) return Refused(db);
                db.expertExtrato = answer.extrato;
                return true;
            }, SuccessTest.Parsed);

    /// <summary>Records the acceptance of the programme terms into the experts user's <c>aceite</c>.</summary>
    public static void SendAceite(this Database db, Action<bool> callback) =>
        db.FormPost("experts/aceite")
            .Identity()
            .Parse<AceiteAnswer>(callback, answer =>
            {
                if (!answer.response || answer.aceite == null) return Refused(db);
                if (db.exUser != null) db.exUser.aceite = answer.aceite;
                return true;
            }, SuccessTest.Parsed);

    private static bool Refused(Database db)
    {
        db.lastFailure = RequestFailure.Refused;
        return false;
    }

    /// <summary>The answer to "experts/aceite".</summary>
    public sealed class AceiteAnswer
    {
        public bool response;
        public string? error;
        public Aceite? aceite;
    }
}
