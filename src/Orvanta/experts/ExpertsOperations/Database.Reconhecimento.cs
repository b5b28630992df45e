using Orvanta.Data;

namespace Orvanta;

public sealed partial class Database
{
    /// <summary>
    /// Fetches every recognition ranking. A parsed answer replaces <see cref="ranking"/> whatever its
    /// <c>response</c>, which is the callback's value; a transport or HTTP failure, or an unreadable answer,
    /// leaves <see cref="ranking"/> as it was and calls back false.
    /// </summary>
    public void GetReconhecimento(Action<bool> callback)
    {
        FormPost("experts/reconhecimento")
            .Identity()
            .Parse<ExRanking>(callback, answer =>
            {
                ranking = answer;
                return answer.response;
            }, SuccessTest.Parsed);
    }
}
