using System.Diagnostics;
using System.Text;
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using SkiaSharp;

namespace Orvanta.Desktop.Scripting;

/// <summary>
/// Runs a script's steps in the live window, one step per shown frame at most, and writes one line per
/// step to the output: "ok   step" or "FAIL step: reason", the reason telling what the screen shows instead.
/// The first failure ends the app with exit code 2; "quit" ends it with 0; a script that just ends leaves it open.
/// </summary>
internal sealed class ScriptRunner
{
    public const int FailureExitCode = 2;
    private readonly IReadOnlyList<ScriptStep> _steps;
    private readonly IScriptWindow _window;
    private readonly TextWriter _output;
    private readonly Stopwatch _stepClock = new();
    private int _index;
    private bool _pendingFrame;

    public ScriptRunner(IReadOnlyList<ScriptStep> steps, IScriptWindow window, TextWriter output)
    {
        _steps = steps;
        _window = window;
        _output = output;
    }

    /// <summary>0 after "quit", 2 after a failed step, null while the app should go on.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>
    /// Seconds the window may sleep before the script needs another frame, or null when it needs none. What a
    /// script waits for on screen can only change in a frame the app runs for its own reasons, so waiting
    /// steps only need a frame at their time limit; the window idles in between as it would without a script.
    /// </summary>
    public double? WakeIn
    {
        get
        {
            if (ExitCode != null || _index >= _steps.Count) return null;
            if (_pendingFrame || !_stepClock.IsRunning) return 0;
            var step = _steps[_index];
            var elapsed = _stepClock.Elapsed.TotalSeconds;
            return step.Kind switch
            {
                StepKind.Wait => Math.Max(0, step.Amount / 1000 - elapsed),
                StepKind.WaitFor => Math.Max(0, step.Amount - elapsed),
                _ => 0,
            };
        }
    }

    /// <summary>Called after every frame that the window showed; returns false when the app should quit.</summary>
    public bool AfterFrame(App app)
    {
        if (ExitCode != null) return false;
        // Input a step queued is handled by the next frame; the step after it waits for that frame.
        if (_pendingFrame) { _pendingFrame = false; return true; }
        if (_index >= _steps.Count) return true;
        var step = _steps[_index];
        if (!_stepClock.IsRunning) _stepClock.Restart();
        var result = Run(app, step);
        if (result == null) return true;
        _stepClock.Reset();
        _index++;
        if (result.Length > 0)
        {
            Write("FAIL " + step.Source + ": " + result);
            ExitCode = FailureExitCode;
            return false;
        }
        Write("ok   " + step.Source);
        if (step.Kind == StepKind.Quit) { ExitCode = 0; return false; }
        return true;
    }

    /// <summary>Null while the step is still running, "" when it succeeded, else why it failed.</summary>
    private string? Run(App app, ScriptStep step)
    {
        var scale = _window.PixelScale;
        switch (step.Kind)
        {
            case StepKind.ClickLabel:
                var target = ScreenQuery.FindTarget(app, step.Text);
                if (target == null) return "nothing on screen is labelled or named so; " + ScreenText(app);
                var r = target.Value.Bounds;
                Click(r.MidX * app.PixelsPerUnit, r.MidY * app.PixelsPerUnit);
                return "";
            case StepKind.ClickAt:
                Click(step.X * scale, step.Y * scale);
                return "";
            case StepKind.Type:
                Queue(InputEvent.Typed(step.Text));
                return "";
            case StepKind.Key:
                Queue(InputEvent.KeyPress(step.Key, step.Modifiers));
                Queue(InputEvent.KeyRelease(step.Key, step.Modifiers));
                return "";
            case StepKind.Wheel:
                var (px, py) = _window.Pointer;
                if (px < 0 || py < 0) (px, py) = (app.ScreenWidth / 2f, app.ScreenHeight / 2f);
                Queue(InputEvent.Scroll(px, py, (float)step.Amount));
                return "";
            case StepKind.Wait:
                return _stepClock.Elapsed.TotalMilliseconds >= step.Amount ? "" : null;
            case StepKind.WaitFor:
                if (ScreenQuery.Shows(app, step.Text)) return "";
                if (_stepClock.Elapsed.TotalSeconds < step.Amount) return null;
                return "not on screen after " + step.Amount + " s; " + ScreenText(app);
            case StepKind.Expect:
                return ScreenQuery.Shows(app, step.Text) ? "" : "not on screen; " + ScreenText(app);
            case StepKind.ExpectNot:
                return ScreenQuery.Shows(app, step.Text) ? "on screen; " + ScreenText(app) : "";
            case StepKind.Resize:
                _window.Resize(step.X, step.Y);
                _pendingFrame = true;
                return "";
            case StepKind.Screenshot:
                return Save(step.Text);
            default:
                return "";
        }
    }

    private void Click(float x, float y)
    {
        Queue(InputEvent.Move(x, y));
        Queue(InputEvent.Down(x, y));
        Queue(InputEvent.Up(x, y));
    }

    private void Queue(InputEvent ev)
    {
        _window.Inject(ev);
        _pendingFrame = true;
    }

    private string Save(string path)
    {
        var picture = _window.Picture;
        if (picture == null) return "no picture is on screen yet";
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(full);
            data.SaveTo(file);
            return "";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }

    /// <summary>What the screen shows: its visible texts, in drawing order.</summary>
    public static string ScreenText(App app)
    {
        var texts = ScreenQuery.VisibleTexts(app).Select(t => t.Text.ReplaceLineEndings(" ")).Distinct().ToList();
        var sb = new StringBuilder("visible texts: ");
        sb.Append(texts.Count == 0 ? "(none)" : string.Join(", ", texts.Take(60).Select(t => "\"" + t + "\"")));
        if (texts.Count > 60) sb.Append(", … (" + (texts.Count - 60) + " more)");
        return sb.ToString();
    }

    private void Write(string line)
    {
        _output.WriteLine(line);
        _output.Flush();
    }
}
