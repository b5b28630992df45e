using Orvanta.Data;

namespace Orvanta;

public sealed partial class Database
{
    /// <summary>
    /// Searches the server for a brokerage by name, or by document when the name is empty, in the period ""
    /// (this year), "last" or "2yrs". The hits become the entries of the one record of <see cref="extratoDireto"/>;
    /// an answer without hits is a failure. The record carries the first hit's brokerage id, so what is sent for
    /// the statement it opens names that brokerage.
    /// </summary>
    public void SearchData(Action<bool> callback, string name, string document, string period)
    {
        timer = 0;
        App.Log.Debug("Searching Corretora do banco");
        var byName = !string.IsNullOrEmpty(name);
        // A name or a document is personal data: the log tells only its length, the URL masks it.
        App.Log.Debug(byName ? "byName: " + BodyMasker.MaskValue(name) : "byDoc: " + BodyMasker.MaskValue(document));
        (byName ? Get("v4/entry/search").SecretField("name", name) : Get("v4/entry/search").SecretField("document", document ?? ""))
            .User()
            .Field("period", period ?? "")
            .Token()
            .CountsFrameTime()
            .LogsBody()
            .Parse<ExtratoDireto>(callback, answer =>
            {
                if (answer.entity.Count == 0)
                    return false;
                App.Log.Debug(answer.entity[0].group_zu ?? "");
                extratoDireto = [new ExtratoData { id = answer.entity[0].user_id, entries = answer.entity }];
                return true;
            });
    }
}
