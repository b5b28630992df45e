using Orvanta.Data;

namespace Orvanta;

public sealed partial class Database
{
    /// <summary>
    /// Tells the server that the experts user accepts the programme terms. An accepted answer puts the stored
    /// acceptance on <see cref="exUser"/> and calls back true; anything else leaves the user as it was (still
    /// not accepted) and calls back false, so the user can try again.
    /// </summary>
    public void SendAceite(Action<bool> callback)
    {
        FormPost("experts/aceite")
            .Identity()
            .Parse<AceiteResult>(callback, answer =>
            {
                if (!answer.response)
                    return false;
                if (exUser != null)
                    exUser.aceite = answer.aceite ?? new Aceite { user_id = exUser.id };
                return true;
            }, SuccessTest.Parsed);
    }
}
