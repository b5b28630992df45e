using System.Globalization;
using System.Text;
using Orvanta.Testing;
using FeedList = Orvanta.Notifications;

namespace Orvanta.Tests.Notifications.Feed;

/// <summary>
/// The notification feed alone in a scene with its pop-up layer, signed in as an experts user, talking real
/// HTTP to a scripted peer whose pages the test writes: each "get" is answered by <see cref="Pages"/> from
/// the form the app sent, each seen report by <see cref="Views"/>.
/// </summary>
public sealed class FeedStage : IDisposable
{
    public const string Get = "experts/notificacao/get";

    private FeedStage(ScriptedPeer peer)
    {
        Peer = peer;
        App = new TestApp(peer.BaseUrl, r => r.Add("experts", scene =>
        {
            UiKit.Panel(scene.Root, "Background", Theme.Background).Rect.Stretch();
            Feed = NotificationsBuilder.Build(scene.Root, null);
            Feed.popupManager = Comemoracoes.Build(scene.Root);
        }));
        App.SignIn(77, "tok-77", roleId: 1, system: "zu_experts");
        App.App.Scenes.LoadNow("experts");
        peer.On("POST", Get, request => Pages(request));
        peer.On("POST", "experts/notificacao/view/*", request => Views(request));
    }

    public ScriptedPeer Peer { get; }
    public TestApp App { get; }
    public FeedList Feed { get; private set; } = null!;

    /// <summary>The answer to a page request (the form carries "antes" or "depois" or neither).</summary>
    public Func<RecordedRequest, ScriptedAnswer> Pages { get; set; } = _ => Answer(0);

    public Func<RecordedRequest, ScriptedAnswer> Views { get; set; } = _ => Answer(0);

    public static async Task<FeedStage> StartAsync() => new(await ScriptedPeer.StartAsync());

    /// <summary>Opens the panel and waits for the first page to be on screen (or its failure).</summary>
    public void Open()
    {
        Feed.Toca_Animacao();
        Assert.True(App.RunUntil(() => Feed.Loaded || Feed.State == FeedState.Failed), "the first page never came");
        App.Host.Step();
    }

    /// <summary>Moves the clock past the poll's minute and waits for the poll's answer to be handled.</summary>
    public void NextMinute()
    {
        var asked = Peer.Requests.Count;
        App.Clock.Advance(TimeSpan.FromSeconds(61));
        App.Host.Step();
        Assert.True(App.RunUntil(() => Peer.Requests.Count > asked), "no poll after a minute");
        Settle();
    }

    /// <summary>Steps frames until no request is on its way.</summary>
    public void Settle()
    {
        Assert.True(App.RunUntil(() => !Feed.Busy), "a request of the feed never ended");
        App.Host.Step();
    }

    public IReadOnlyList<int> Ids => [.. Feed.Notes.Select(n => n.id)];

    public int ViewReports => Peer.Requests.Count(r => r.Path.Contains("notificacao/view/", StringComparison.Ordinal));

    /// <summary>A page of messages "id:title:read", newest first unless the test says otherwise.</summary>
    public static ScriptedAnswer Answer(int count, params string[] messages) => ScriptedAnswer.Json(200, Page(count, messages));

    public static string Page(int count, params string[] messages)
    {
        var body = new StringBuilder("{\"response\":true,\"qtd_notificacao_nova\":").Append(count.ToString(CultureInfo.InvariantCulture)).Append(",\"notificacoes\":[");
        body.AppendJoin(",", messages);
        return body.Append("]}").ToString();
    }

    /// <summary>One message as the server writes it; a null title leaves the key out.</summary>
    public static string Message(int id, string? titulo = "Aviso", bool read = false, string mensagem = "Texto da mensagem", string created = "2025-06-16T09:00:00")
    {
        var title = titulo == null ? "" : ",\"titulo\":" + Newtonsoft.Json.JsonConvert.ToString(titulo);
        var seen = read ? ",\"data_visualizado\":\"2025-06-16T09:30:00\"" : "";
        return "{\"id\":" + id.ToString(CultureInfo.InvariantCulture) + ",\"user_id\":77" + title + ",\"mensagem\":"
            + Newtonsoft.Json.JsonConvert.ToString(mensagem) + seen + ",\"created_at\":\"" + created + "\"}";
    }

    /// <summary>Messages <paramref name="from"/> down to <paramref name="to"/>, unread.</summary>
    public static string[] Range(int from, int to) =>
        [.. Enumerable.Range(to, from - to + 1).Reverse().Select(id => Message(id, "Aviso " + id.ToString(CultureInfo.InvariantCulture)))];

    public void Dispose()
    {
        App.Dispose();
        Peer.Dispose();
    }
}
