using Orvanta.Data;

namespace Orvanta;

public sealed partial class Database
{
    /// <summary>
    /// Statements of a brokerage, or of an executive's portfolio: this year, last year and two years back.
    /// <paramref name="id"/> -1 means the logged-in user.
    /// </summary>
    public void LoadData(Action<bool> callback, int id)
    {
        timer = 0;
        App.Log.Debug("Loadando dados do banco");
        var request = Get("v4/corretores")
            .Field("user", id == -1 ? userData?.user?.id ?? 0 : id)
            .Token()
            .StatementList()
            .LogsBody("EXTRATO: ");
        App.Log.Debug(request.LoggedUrl);
        request.Parse<ExtratoData_Exe>(callback, answer =>
        {
            StoreStatements(answer);
            extratoStats = userData?.user?.role_id == 1 ? "corretora" : "executivo";
            return true;
        });
    }

    /// <summary>The directors an administrator sees.</summary>
    public void LoadAdminData(Action<bool> callback)
    {
        timer = 0;
        App.Log.Debug("Loadando dados manager banco");
        Get("diretores").Identity().CountsFrameTime().LogsBody()
            .Parse<Managers>(callback, answer =>
            {
                managers = answer;
                extratoStats = "admin";
                return true;
            });
    }

    /// <summary>The managers below director <paramref name="id"/> of region <paramref name="diretoria"/>.</summary>
    public void LoadDiretoresData(Action<bool> callback, int id, string diretoria)
    {
        timer = 0;
        App.Log.Debug("Loadando dados diretores banco");
        var request = Get("gerentes")
            .Field("suser", id)
            .Field("diretoria", diretoria)
            .Identity()
            .CountsFrameTime()
            .LogsBody("gerentes: ");
        App.Log.Debug(request.LoggedUrl);
        request.Parse<Managers>(callback, answer =>
        {
            gerentes = answer;
            extratoStats = "diretoria";
            return true;
        });
    }

    /// <summary>The executives below manager <paramref name="id"/>.</summary>
    public void LoadGerentesData(Action<bool> callback, int id, string diretoria, string region)
    {
        timer = 0;
        Get("executivos")
            .Field("suser", id)
            .Field("diretoria", diretoria)
            .Field("regional", region)
            .Identity()
            .CountsFrameTime()
            .LogsBody("gerentes: ")
            .Parse<Managers>(callback, answer =>
            {
                executivos = answer;
                extratoStats = "gerencia";
                return true;
            });
    }

    /// <summary>The brokerages of executive <paramref name="id"/>, with their statements of the three years.</summary>
    public void LoadExecutivosData(Action<bool> callback, int id, string diretoria, string region)
    {
        timer = 0;
        App.Log.Debug("Loadando dados corretores banco");
        // This path names the region before the node, unlike the other node loads.
        var request = Get("v4/executivos-corretores")
            .Field("diretoria", diretoria)
            .Field("regional", region)
            .Field("suser", id)
            .Identity()
            .CountsFrameTime()
            .StatementList()
            .LogsBody("executivos: ");
        App.Log.Debug(request.LoggedUrl);
        request.Parse<ExtratoData_Exe>(callback, answer =>
        {
            StoreStatements(answer);
            extratoStats = "executivo";
            return true;
        });
    }

    /// <summary>The search index of every brokerage the user may see; loaded once after login.</summary>
    public void LoadSearch(Action<bool> callback)
    {
        timer = 0;
        Get("brokers").Identity().LogsBody()
            .Parse<SearchData>(callback, answer =>
            {
                searchData = answer;
                return true;
            });
    }

    /// <summary>Tells the server that statement <paramref name="idExtrato"/> was seen; calls back only on failure.</summary>
    public new void Log(Action<bool> callback, int idExtrato)
    {
        timer = 0;
        var request = MultipartPost("entry/log").Identity().Field("entry_id", idExtrato).CountsFrameTime();
        App.Log.Debug("log" + request.LoggedUrl);
        request.Send(callback);
    }

    /// <summary>The three statement lists are always replaced together, so a brokerage can be found in each by id.</summary>
    private void StoreStatements(ExtratoData_Exe answer)
    {
        extratos = answer.entity;
        extratosLast = answer.entityLast;
        extratosLast2 = answer.entityLast2;
    }
}
