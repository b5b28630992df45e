using Newtonsoft.Json;
using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Json;
using Orvanta.Platform.Web;
using JsonReader = Orvanta.Platform.Json.JsonReader;

namespace Orvanta;

/// <summary>
/// The session store: the one object that lives for the whole run. It holds the login answer, the user's
/// levels, the hierarchy and statement lists and the experts caches, and carries every operation of the
/// legacy web-API layer. Screens read it when they open and call its operations with a completion callback.
/// Everything runs on the main thread.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "A component ends in OnDestroy, which cancels its requests.")]
public sealed partial class Database : Singleton<Database>
{
    /// <summary>Settings for parsing every legacy answer; each login replaces them (nulls ignored). Null: the reader's defaults.</summary>
    public JsonSerializerSettings? settings;

    /// <summary>The web API base URL, ending in "api/"; every legacy request is this followed by a path.</summary>
    public string servePath = "";

    /// <summary>The login answer; null until the first login. Its user's id and token identify every request.</summary>
    public UserData? userData;

    /// <summary>The experts user, set by the experts data load; null before it.</summary>
    public ExUser? exUser;

    /// <summary>The password of the last login attempt.</summary>
    public string? password;

    /// <summary>The user's own level: "corretora", "executivo", "gerencia", "diretoria" or "admin".</summary>
    public string? accessLevel;

    /// <summary>The level of the list the store holds now.</summary>
    public string? extratoStats;

    /// <summary>The user's group: 1 private, 2 exclusive, 3 special, 0 any other.</summary>
    public int groupID;

    /// <summary>The group of the statement on show: 1 private, 2 exclusive, 3 special, 4 global.</summary>
    public int extratoID;

    /// <summary>1 when the user asked to be remembered.</summary>
    public int rememberME;

    public List<ExtratoData> extratosLast = [];
    public List<ExtratoData> extratosLast2 = [];
    public List<ExtratoData> extratos = [];

    /// <summary>The last brokerage search: one record whose entries are the hits.</summary>
    public List<ExtratoData> extratoDireto = [];

    /// <summary>Directors visible to an administrator.</summary>
    public Managers managers = new();

    /// <summary>Managers below one director.</summary>
    public Managers gerentes = new();

    /// <summary>Executives below one manager.</summary>
    public Managers executivos = new();

    public SearchData searchData = new();

    /// <summary>The experts statement last loaded; null before the first.</summary>
    public ExpertExtrato? expertExtrato;

    public VideotecaPlaylist videotecaPlaylist = new();
    public List<VideoData> videoData = [];

    /// <summary>Unread experts notifications.</summary>
    public int qtd_notificacao_nova;

    /// <summary>The experts notification feed; null before its first load.</summary>
    public List<ExNotificacao>? notificacoes;

    public ExRanking ranking = new();
    public ExLinkAtvGraph laGraph = new();
    public LAGFilterData laGFilters = new();

    /// <summary>Seconds of frame time added by the requests that count it; reset by the load starters.</summary>
    public float timer;

    /// <summary>Why the last request that called back false failed; set before that callback runs.</summary>
    public RequestFailure lastFailure;

    private static readonly JsonSerializerSettings ReaderDefaults = JsonReader.CreateSettings(ignoreNulls: false);
    private CancellationTokenSource _cancel = new();

    /// <summary>The session store of <paramref name="app"/>, created on first use; null once the app is quitting.</summary>
    public static Database? Instance(App app) => In(app);

    public override void OnAwake()
    {
        if (string.IsNullOrEmpty(servePath))
            servePath = App.Services.Setting("Api:BaseUrl");
    }

    /// <summary>The settings answers are parsed with now.</summary>
    internal JsonSerializerSettings ReaderSettings => settings ?? ReaderDefaults;

    /// <summary>True once a login has asked that a JSON null leave a field at its start value.</summary>
    internal bool IgnoresNulls => ReaderSettings.NullValueHandling == NullValueHandling.Ignore;

    /// <summary>Record types whose answers the fast reader handed to the serializer in this run (each is told once).</summary>
    internal HashSet<Type> FellBackTypes { get; } = [];

    /// <summary>Gives the memory of large answers back once they are read.</summary>
    internal LargeAnswerMemory AnswerMemory => _answerMemory ??= new LargeAnswerMemory(App);

    private LargeAnswerMemory? _answerMemory;

    /// <summary>Trips when the running requests are cancelled.</summary>
    internal CancellationToken CancellationToken => _cancel.Token;

    internal LegacyRequest Get(string path) => new(this, RequestKind.Get, path);

    /// <summary>A GET of a whole address outside the web API (another service the app reads), with the same handling.</summary>
    internal LegacyRequest GetFrom(string url) => new(this, RequestKind.Get, url, absolute: true);

    internal LegacyRequest FormPost(string path) => new(this, RequestKind.FormPost, path);

    internal LegacyRequest MultipartPost(string path) => new(this, RequestKind.MultipartPost, path);

    /// <summary>Stops every running request; none of them calls back. Later requests run normally.</summary>
    internal void CancelAll()
    {
        var old = _cancel;
        _cancel = new CancellationTokenSource();
        old.Cancel();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        _cancel.Cancel();
        _answerMemory?.Release();
    }
}
