using Orvanta.Data;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Experts.Activities;

/// <summary>
/// The activity screen (or the calendar alone) in a headless app, signed in as an experts user, talking real
/// HTTP to a scripted peer. The report-days route answers an empty month unless a test says otherwise.
/// </summary>
public sealed class ActivityHarness : IDisposable
{
    public const string SceneName = "Atividades";
    public const string DaysPath = "experts/link_atividades/dias/";
    public const string SendPath = "experts/link_atividades";
    public const string GraphPath = "experts/link_atividades/grafico";
    public const string NoDays = """{"response":true,"dias":[]}""";
    public const string Graph = """{"response":true,"grafico":{"qtd_respostas":3,"geral":{},"presencial":{},"digital":{},"mensal":[]},"filters":{}}""";

    public ActivityHarness(DateTimeOffset now, bool calendarOnly = false, int role = 1, string? email = "corretora@exemplo.com.br")
    {
        Peer = Loopback.Peer();
        Peer.DefaultAnswer = ScriptedAnswer.Json(200, NoDays);
        Peer.On("POST", GraphPath, ScriptedAnswer.Json(200, Graph));
        App = new TestApp(Peer.BaseUrl, r => r.Add(SceneName, s =>
        {
            UiKit.Panel(s.Root, "Fundo", Theme.Background).Rect.Stretch();
            if (calendarOnly)
            {
                Calendar = CalendarBuilder.Build(s.Root);
                Calendar.Element.Rect.TopCenter(64, CalendarLook.Width, CalendarLook.Height);
            }
            else
            {
                Screen = LinkAtividadesBuilder.Build(s.Root);
                Screen.Dashboard = Dashboard;
                Calendar = Screen.calendario;
            }
        }));
        App.Clock.Set(now);
        App.SignIn(77, "tok-77", system: "zu_experts");
        App.Db.exUser = new ExUser { id = 77, role_id = role, email = email };
        App.App.Scenes.LoadNow(SceneName);
        App.Host.Step();
    }

    public ScriptedPeer Peer { get; }
    public TestApp App { get; }
    public LinkAtividades? Screen { get; private set; }
    public global::Orvanta.Calendar? Calendar { get; private set; }
    public RecordingDashboard Dashboard { get; } = new();

    public LinkAtividades Link => Screen ?? throw new InvalidOperationException("built without the screen");
    public global::Orvanta.Calendar Cal => Calendar ?? throw new InvalidOperationException("no calendar");

    /// <summary>The cell that shows <paramref name="day"/> in the month on show.</summary>
    public Calendar_dia Cell(DateTime day) => Cal.dias.Single(d => d.dia == day);

    /// <summary>Steps frames until the calendar's month is loaded (or failed).</summary>
    public void WaitForDays() => Assert.True(App.RunUntil(() => Cal.load != CalendarLoad.Loading), "the month's days never came");

    public int RequestsTo(string path) => Peer.Requests.Count(r => r.Path == path);

    public void Dispose()
    {
        App.Dispose();
        Peer.Dispose();
    }
}

/// <summary>A dashboard that only records what it was asked to draw.</summary>
public sealed class RecordingDashboard : IActivityDashboard
{
    public List<(ExLinkAtvGraph Graph, LAGFilterData? Filters)> Renders { get; } = [];

    public void Render(ExLinkAtvGraph graph, LAGFilterData? filters) => Renders.Add((graph, filters));
}
