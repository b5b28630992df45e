using Newtonsoft.Json;
using Orvanta.Data;
using JsonWriter = Orvanta.Platform.Json.JsonWriter;

namespace Orvanta;

public sealed partial class Database
{
    /// <summary>The most positions one upload request carries.</summary>
    public const int GeolocBatchSize = 200;

    /// <summary>
    /// Uploads the positions of <paramref name="json"/> (a JSON array of <see cref="Localizacao"/>) in batches of
    /// at most 200, one request after the other. <paramref name="Callback"/> is called once per batch: with the
    /// server's <c>lastTime</c> when the batch was accepted, with -1 when it was refused, failed or answered with
    /// something that is not the expected JSON; a batch that did not get through stops the rest. A
    /// <paramref name="json"/> that is not an array of positions sends nothing and calls nothing back. The
    /// positions never reach a log line: the request's fields are not logged, and an answer body only masked.
    /// </summary>
    public void SyncGeoloc(Action<long> Callback, string json)
    {
        var positions = ReadPositions(json);
        if (positions == null)
        {
            App.Log.Error("Posições para enviar ilegíveis: não é uma lista de posições");
            return;
        }
        SendGeolocBatch(Callback, positions, 0);
    }

    private void SendGeolocBatch(Action<long> callback, List<Localizacao> positions, int from)
    {
        var batch = positions.GetRange(from, Math.Min(GeolocBatchSize, positions.Count - from));
        var next = from + batch.Count;
        long lastTime = -1;
        FormPost("geoloc/save")
            .Identity()
            .SecretField("json", JsonWriter.Serialize(batch))
            .Parse<LocResp>(ok =>
            {
                if (!ok)
                {
                    callback(-1);
                    return;
                }
                callback(lastTime);
                if (next < positions.Count)
                    SendGeolocBatch(callback, positions, next);
            }, answer =>
            {
                if (!answer.response)
                {
                    App.Log.Error("Envio de posições recusado" + (string.IsNullOrEmpty(answer.error) ? "" : ": " + answer.error));
                    return false;
                }
                lastTime = answer.lastTime;
                return true;
            }, SuccessTest.Parsed);
    }

    private List<Localizacao>? ReadPositions(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            var list = JsonConvert.DeserializeObject<List<Localizacao>>(json, ReaderSettings);
            return list == null || list.Contains(null!) ? null : list;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
