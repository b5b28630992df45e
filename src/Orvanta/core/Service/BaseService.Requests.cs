using Orvanta.Data;
using Orvanta.Platform.Web;

namespace Orvanta.Service;

public abstract partial class BaseService
{
    private async Task RunAsync<T>(RequestKind kind, string path, QueryParams query, Action<T> onDone, CancellationToken token)
        where T : ApiResponse, new()
    {
        T record;
        try
        {
            record = await ExchangeAsync<T>(kind, path, query, token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return; // the service was destroyed: the request is abandoned
        }
        catch (Exception e)
        {
            if (token.IsCancellationRequested)
                return;
            Log.Error("Service " + Verb(kind) + " " + path + " falhou: " + e.GetType().Name + ": " + e.Message);
            record = ApiResponse.Failed<T>(RequestFailure.ConnectionLost, e.Message);
        }
        if (token.IsCancellationRequested)
            return;
        Deliver(onDone, record);
    }

    private async Task<T> ExchangeAsync<T>(RequestKind kind, string path, QueryParams query, CancellationToken token)
        where T : ApiResponse, new()
    {
        var db = Database.Instance(App);
        if (db == null)
        {
            await Task.Yield(); // the handler runs in a later frame, never inside the caller
            return ApiResponse.Failed<T>(RequestFailure.Unreachable, "Sessão encerrada");
        }
        // The query is built by the web client from the fields, in order, each value percent-encoded as UTF-8.
        var request = new WebRequest(kind, db.servePath + path);
        foreach (var (key, value) in query)
            request.Add(key, value);

        var sending = App.Services.Web.SendAsync(request, token);
        if (sending.IsCompleted)
            await Task.Yield();
        var response = await sending;
        token.ThrowIfCancellationRequested();

        if (response.Failed)
        {
            // The error text names the failure, never the URL or its query.
            Log.Error("Service " + Verb(kind) + " " + path + ": " + response.ErrorText);
            return ApiResponse.Failed<T>(FailureOf.Kind(response.Failure), response.ErrorText);
        }
        var body = response.Text;
        Log.Debug(AnswerLog.Line("Service response: ", response.Bytes, AnswerLog.BodiesAsked(App)));
        var record = FormatResponse<T>(body);
        if (record.Failure() == RequestFailure.BadAnswer)
            Log.Error("Service " + Verb(kind) + " " + path + ": resposta ilegível: " + record.error);
        return record;
    }

    private static string Verb(RequestKind kind) => kind == RequestKind.Get ? "GET" : "POST";
}
