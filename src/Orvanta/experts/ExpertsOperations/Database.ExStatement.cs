using Orvanta.Data;

namespace Orvanta;

public sealed partial class Database
{
    /// <summary>
    /// Fetches the statement of the brokerage <paramref name="user_id"/> (the user's own, or one below a
    /// manager). An accepted answer replaces <see cref="expertExtrato"/> and calls back true; a refusal, a
    /// failure or an accepted answer without a statement leaves the store as it was and calls back false.
    /// </summary>
    public void ExGetExtrato(Action<bool> callback, int user_id)
    {
        FormPost("experts/extrato/" + user_id.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Identity()
            .Parse<ExpertExtrato_resp>(callback, answer =>
            {
                if (!answer.response)
                    return false;
                if (answer.extrato == null)
                {
                    App.Log.Error("Resposta de extrato sem extrato");
                    return false;
                }
                expertExtrato = answer.extrato;
                return true;
            }, SuccessTest.Parsed);
    }
}
