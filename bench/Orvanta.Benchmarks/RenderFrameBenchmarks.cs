using BenchmarkDotNet.Attributes;
using Orvanta.Data;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// A frame of the statement view at the reference size, next to the floor a frame cannot go under: clearing
/// the same surface and uploading all of it to the window's texture (here a copy into a buffer of the
/// texture's size). One figure changes per frame (drawn and uploaded where it changed), or the whole screen
/// is repainted and uploaded, still (served from the panel's kept picture) or in the frame a figure changed.
/// </summary>
[MemoryDiagnoser]
public class RenderFrameBenchmarks : SceneBench
{
    private Text _figure = null!;
    private int _flip;

    [GlobalSetup]
    public void Setup()
    {
        Host = NewHost();
        ExtratoView view = null!;
        Host.App.Scenes.Register("Extrato", s => view = ExtratoViewFactory.Build(s.Root, ExtratoVariant.Private_2));
        Host.App.Scenes.LoadNow("Extrato");
        Db.userData = new UserData { user = new User { id = 8100, role_id = 2 } };
        view.SetView(StatementViewBenchmarks.Statement());
        Host.Advance(0.5);
        _figure = Host.App.Scenes.Current!.Root.GetComponentsInChildren<Text>()
            .First(t => t.PlainText.Any(char.IsDigit) && t.Rect.ScreenRect.Width > 60);
        Present();
    }

    [Benchmark(Baseline = true)]
    public void ClearAndUploadWholeSurface()
    {
        Surface.Canvas.Clear(SKColors.White);
        Surface.Flush();
        Upload(new SKRectI(0, 0, Width, Height));
    }

    [Benchmark]
    public void OneFigureChanges()
    {
        _figure.Content = (_flip++ & 1) == 0 ? "R$ 1.284.350" : "R$ 912.004";
        Host.Step();
        Present();
    }

    /// <summary>The whole screen drawn again while nothing in it changed (the panel is copied from its kept picture).</summary>
    [Benchmark]
    public void WholeRepaintStillScreen()
    {
        Host.App.Invalidate();
        Host.Step();
        Present();
    }

    /// <summary>The whole screen drawn again in the frame a figure changed: every element is drawn.</summary>
    [Benchmark]
    public void WholeRepaintChangedScreen()
    {
        _figure.Content = (_flip++ & 1) == 0 ? "R$ 1.284.350" : "R$ 912.004";
        Host.App.Invalidate();
        Host.Step();
        Present();
    }
}
