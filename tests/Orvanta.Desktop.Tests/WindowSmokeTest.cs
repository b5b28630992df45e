/*
 * Runs the app end to end through AppRun, which takes a script and gives back the exit code, the
 * output lines and the run's folder. The scripts report each finished step as an "ok" line and a
 * failure as a "FAIL" line, and the tests read those together with the exit code: 0 for a finished
 * script, 2 for a failed or refused one. Two tests share the TypeLogin steps, while one logs in
 * through a setting and one never gets past loading its script.
 */
using SkiaSharp;

namespace Orvanta.Desktop.Tests;

/// <summary>Starts the real app in a window on a virtual display and drives it with automation scripts.</summary>
public sealed class WindowSmokeTest
{
    /// <summary>
    /// The last wait-for makes sure the list of brokerages is showing before any step appended to
    /// this text runs.
    /// </summary>
    private const string TypeLogin = """
        wait-for "Acesse sua conta" 120
        click "DocumentField"
        type "52998224725"
        key Tab
        type "orvanta2024"
        key Enter
        wait-for "CORRETORAS" 120
        """;

    [Fact]
    public void A_script_logs_in_opens_a_brokerage_and_photographs_its_statement()
    {
        // The appended literal opens with a blank line because a raw string ends without a
        // newline; without it, the next step would run on from "120". {dir} is plain script text
        // here, and the picture is looked for in run.Dir.
        using var run = AppRun.Start(TypeLogin + """

            click "Corretora Solar de Seguros S/S"
            wait-for "Extrato da corretora" 60
            expect "VENDAS NOVAS"
            expect-not "Acesse sua conta"
            screenshot "{dir}/statement.png"
            quit
            """);

        var exit = run.WaitForExit();

        Assert.True(exit == 0, "exit code " + exit + "\n" + run.Output);
        Assert.Contains("ok   click \"Corretora Solar de Seguros S/S\"", run.Output);
        Assert.Contains("ok   quit", run.Output);
        var shot = Path.Combine(run.Dir, "statement.png");
        Assert.True(File.Exists(shot), run.Output);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.True(bitmap.Width > 100 && bitmap.Height > 100);
        var colours = new HashSet<SKColor>();
        // Samples a coarse grid instead of every pixel. An unpainted window would give only a few
        // colours, so more than 8 distinct ones are taken as real content.
        for (var y = 0; y < bitmap.Height; y += 37)
            for (var x = 0; x < bitmap.Width; x += 29)
                colours.Add(bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 8, "the picture is nearly blank");

        var log = File.ReadAllText(Path.Combine(run.Dir, "orvanta.log"));
        Assert.Contains("Scene loaded: menu", log);
        Assert.DoesNotContain("orvanta2024", log);
        // The output repeats each step's source, so the typed password is expected in that one
        // form; it is cut out first, and any other appearance fails.
        Assert.DoesNotContain("orvanta2024", run.Output.Replace("type \"orvanta2024\"", ""));
    }

    [Fact]
    public void A_real_click_pressed_and_released_at_once_opens_a_row_of_the_idle_window()
    {
        // While the script waits for the statement the window sleeps; xdotool's press and release come
        // microseconds apart, inside one wake of the window.
        using var run = AppRun.Start(TypeLogin + """

            wait-for "Extrato da corretora" 120
            quit
            """);
        // The click must not come before the list is on screen, or it would hit the login form.
        run.WaitForLine("ok   wait-for \"CORRETORAS\"");
        // Several windows may match, one id per line, and the first is used. With --sync, xdotool
        // waits until a match exists.
        var window = run.XDoTool("search", "--sync", "--name", "Orvanta Incentivos").Split('\n')[0];
        run.XDoTool("mousemove", "--window", window, "210", "430");
        run.XDoTool("click", "1");

        // The script can reach quit only if the statement appeared, so exit code 0 proves that the
        // click opened a row.
        var exit = run.WaitForExit();

        Assert.True(exit == 0, "exit code " + exit + "\n" + run.Output);
    }

    [Fact]
    public void A_failed_expectation_ends_the_app_with_code_2_and_says_what_the_screen_shows()
    {
        // The login through the older setting, then a text that is not there.
        using var run = AppRun.Start("""
            wait-for "CORRETORAS" 120
            expect "Minhas apólices"
            quit
            """, "--Automation:Login=52998224725:orvanta2024");

        var exit = run.WaitForExit();

        Assert.True(exit == 2, "exit code " + exit + "\n" + run.Output);
        var fail = run.Lines.Single(l => l.StartsWith("FAIL ", StringComparison.Ordinal));
        Assert.StartsWith("FAIL expect \"Minhas apólices\": not on screen; visible texts: ", fail);
        Assert.Contains("\"CORRETORAS\"", fail);
        // The login text must be gone from the listed texts, which shows that they describe the
        // current screen.
        Assert.DoesNotContain("Acesse sua conta", fail);
        Assert.DoesNotContain("ok   quit", run.Output);
    }

    [Fact]
    public void A_script_with_a_bad_line_is_refused_at_load_with_its_line_number()
    {
        using var run = AppRun.Start("wait 100\ntap \"Entrar\"\nquit");

        var exit = run.WaitForExit();

        Assert.Equal(2, exit);
        Assert.Contains(run.Lines, l => l.StartsWith("FAIL script ", StringComparison.Ordinal) && l.EndsWith("line 2: unknown step \"tap\"", StringComparison.Ordinal));
    }
}
