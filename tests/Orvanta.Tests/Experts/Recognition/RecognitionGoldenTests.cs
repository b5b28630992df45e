/*
 * Compares screenshots of the recognition screen with stored images. Each test opens the harness
 * with an answer, brings the wanted part into view by tapping or scrolling, and ends in Check,
 * which tests the text contrast and then the image. Where pictures are part of the shot, Settle
 * comes first, because they load after the rankings have arrived.
 */
using Orvanta.Platform.Pictures;
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Experts.Recognition;

/// <summary>
/// The recognition screens at 450x720 from a fixed answer: the main panel, a ranking of each row kind, an
/// occasional ranking whose badge is missing, the hall of fame and the failure note. Every text must read.
/// </summary>
public sealed class RecognitionGoldenTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no screen state carries over from one shot to
    /// the next.
    /// </summary>
    private readonly RecognitionHarness _h = new(450, 720);

    public void Dispose() => _h.Dispose();

    private void Check(string name)
    {
        // The step lets pending changes reach the screen before it is measured and captured.
        // Contrast is checked first, so an unreadable text is reported by name and not as a mere
        // image difference.
        _h.App.Host.Step();
        var failures = TextContrast.Failures(_h.App.Host);
        Assert.True(failures.Count == 0, TextContrast.Describe(failures));
        using var shot = _h.App.Host.Snapshot();
        GoldenImage.AssertMatches(shot, name);
    }

    private void Settle()
    {
        // The list is taken once and holds just the active pictures, so call this after the part
        // to be shown is open. A failed picture counts as settled; otherwise the missing badge
        // would hold the wait until it gave up.
        var pictures = _h.App.App.FindAll<RemotePicture>(includeInactive: false).ToList();
        Assert.True(_h.App.RunUntil(() => pictures.All(p => p.State is not PictureState.Loading)));
        _h.App.Host.Step();
    }

    [Fact]
    public void The_main_panel()
    {
        _h.Open(RecognitionFixtures.Answer(_h.Pictures));
        Check("recognition-main");
    }

    [Theory]
    [InlineData("Sprint3", "recognition-sprint")]
    [InlineData("EvolucaoPr", "recognition-evolution")]
    [InlineData("Premio", "recognition-consultant")]
    public void A_ranking_of_each_row_kind(string key, string name)
    {
        _h.Open(RecognitionFixtures.Answer(_h.Pictures));
        _h.Tap(_h.Screen.sections.Single(s => s.Kind.Key == key).Button.Element);
        Check(name);
    }

    [Fact]
    public void An_occasional_ranking_with_its_title_and_a_missing_badge()
    {
        _h.Open(RecognitionFixtures.Answer(_h.Pictures));
        // The second entry of the fixture is the one whose badge address answers 404.
        _h.Tap(_h.Screen.btns_itens[1].Element);
        Settle();
        Check("recognition-occasional");
    }

    [Fact]
    public void The_occasional_ranking_buttons()
    {
        _h.Open(RecognitionFixtures.Answer(_h.Pictures));
        var scroll = _h.Screen.content!.GetComponent<Platform.Widgets.ScrollRect>()!;
        scroll.ScrollToBottom();
        Settle();
        Check("recognition-buttons");
    }

    [Fact]
    public void The_hall_of_fame()
    {
        _h.Open(RecognitionFixtures.Answer(_h.Pictures));
        _h.Tap(_h.Screen.Fama_itens[0].Element);
        Check("recognition-fame");
    }

    [Fact]
    public void The_failure_note()
    {
        _h.Open(Testing.ScriptedAnswer.Status(503, "fora do ar"));
        Check("recognition-failure");
    }
}
