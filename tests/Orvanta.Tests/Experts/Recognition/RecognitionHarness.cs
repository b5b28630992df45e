using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using Orvanta.Testing;
using Orvanta.Tests.Core;
using SkiaSharp;

namespace Orvanta.Tests.Experts.Recognition;

/// <summary>
/// The recognition screen alone on a headless screen, talking to a scripted peer that answers the rankings
/// and serves the occasional rankings' pictures (one badge is missing). Picture paths carry a fresh folder
/// name, so no picture cached by another test can answer for them.
/// </summary>
public sealed class RecognitionHarness : IDisposable
{
    public const string SceneName = "Reconhecimento";

    public RecognitionHarness(int width = 750, int height = 1334)
    {
        Peer = Loopback.Peer();
        Folder = "img-" + Guid.NewGuid().ToString("N")[..12] + "/";
        Peer.On("GET", Folder + "titulo.png", ScriptedAnswer.Bytes(200,
            RecognitionFixtures.Picture(600, 200, new SKColor(0xFF, 0x9F, 0x1C), SKEncodedImageFormat.Png), "image/png"));
        Peer.On("GET", Folder + "selo.jpg", ScriptedAnswer.Bytes(200,
            RecognitionFixtures.Picture(120, 120, new SKColor(0xF2, 0xB7, 0x05), SKEncodedImageFormat.Jpeg), "image/jpeg"));
        Peer.On("GET", Folder + "ausente.png", ScriptedAnswer.Status(404, "não encontrado"));
        Reconhecimento? built = null;
        App = new TestApp(Peer.BaseUrl, r => r.Add(SceneName, s => built = ReconhecimentoBuilder.Build(s.Root)));
        if (width != 750) App.App.Resize(width, height);
        App.App.Scenes.LoadNow(SceneName);
        Screen = built ?? throw new InvalidOperationException("the recognition screen was not built");
        App.SignIn(7, "tok-recog", system: "zu_experts");
        App.Host.Step();
    }

    public ScriptedPeer Peer { get; }
    public TestApp App { get; }
    public Reconhecimento Screen { get; }

    /// <summary>The folder of the pictures, below the peer's base path.</summary>
    public string Folder { get; }

    public string Pictures => Peer.BaseUrl + Folder;

    /// <summary>Answers the rankings request with <paramref name="answer"/>, opens the screen and waits for it to settle.</summary>
    public void Open(Dictionary<string, object?> answer) => Open(ScriptedAnswer.Json(200, RecognitionFixtures.Json(answer)));

    public void Open(ScriptedAnswer answer)
    {
        Peer.Enqueue("POST", "experts/reconhecimento", answer);
        Screen.GetData();
        Assert.True(App.RunUntil(() => !Screen.loading!.ActiveSelf), "the rankings never arrived: " + string.Join("\n", App.ErrorLines));
        App.Host.Step();
    }

    /// <summary>Scrolls the main panel until <paramref name="element"/> is in view, then taps it as a pointer would.</summary>
    public void Tap(Element element)
    {
        var scroll = Screen.content!.GetComponent<ScrollRect>()!;
        App.App.Layout();
        var top = element.Rect.ScreenRect.Top - scroll.Element.Rect.ScreenRect.Top;
        if (element.Rect.ScreenRect.Bottom > scroll.Element.Rect.ScreenRect.Bottom || top < 0)
        {
            scroll.ScrollOffset = scroll.ScrollOffset with { Y = scroll.ScrollOffset.Y + top - 40 };
            App.Host.Step();
        }
        App.Host.Click(element);
        App.Host.Step();
    }

    public void Dispose()
    {
        App.Dispose();
        Peer.Dispose();
    }
}
