/*
 * Exercises one counter of the report form, `ligacoes_efetivadas`, through its stepper methods,
 * the keyboard and the clipboard. Counter builds the screen and hands back the harness, the
 * stepper and its plus button; each test disposes the harness itself. The clock moves only when a
 * test advances it, and frames run only on Step, so held presses need both. Some tests also read
 * `linkAtv`, where the field's number must arrive.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;

namespace Orvanta.Tests.Experts.Activities.Report;

/// <summary>The counters' steppers: the bound, the held repeat paced by the clock, the arrow keys and what a field accepts.</summary>
public sealed class StepperTests
{
    private static readonly DateTimeOffset June16 = new(2025, 6, 16, 10, 0, 0, TimeSpan.FromHours(-3));

    /// <summary>
    /// Activates page 2 directly, which skips the e-mail and day check of the first page. The
    /// stepper sits on the field's parent, with the plus button as its child "Mais".
    /// </summary>
    private static (ActivityHarness H, Num_Change Stepper, HoldButton Plus) Counter()
    {
        var h = new ActivityHarness(June16);
        h.Link.OpenPerguntas();
        h.WaitForDays();
        h.Link.telas[2].SetActive(true);
        h.App.Host.Step();
        var box = h.Link.ligacoes_efetivadas!.Element.Parent!;
        return (h, box.GetComponent<Num_Change>()!, box.Find("Mais")!.GetComponent<HoldButton>()!);
    }

    [Fact]
    public void Holding_plus_steps_once_at_once_then_every_fifth_of_a_second_of_the_clock()
    {
        var (h, stepper, _) = Counter();
        using var _h = h;
        stepper.ClickMais(true);
        Assert.Equal("1", stepper.input!.Text);
        // Frames come at an uneven pace; the count follows the clock alone.
        foreach (var ms in new[] { 50, 170, 30, 400, 150, 200 })
        {
            h.App.Clock.Advance(TimeSpan.FromMilliseconds(ms));
            h.App.Host.Step(ms / 1000.0);
        }
        stepper.ClickMais(false);
        h.App.Clock.Advance(TimeSpan.FromSeconds(1));
        h.App.Host.Step();

        Assert.Equal("6", stepper.input.Text);
    }

    [Fact]
    public void At_the_upper_bound_a_held_plus_stops_and_the_field_stays()
    {
        var (h, stepper, _) = Counter();
        using var _h = h;
        stepper.max = 10;
        stepper.input!.Text = "9";
        stepper.ClickMais(true);
        Assert.Equal("10", stepper.input.Text);
        h.App.Clock.Advance(TimeSpan.FromSeconds(1));
        h.App.Host.Step();
        Assert.Equal("10", stepper.input.Text);

        stepper.ClickMenos(true);
        stepper.ClickMenos(false);
        // Stepping down from an empty field leaves it empty; it becomes neither "0" nor a negative
        // number.
        stepper.input.Text = "";
        stepper.Menos(1);
        Assert.Equal("", stepper.input.Text);
    }

    [Fact]
    public void Up_and_down_step_a_focused_counter_and_typed_digits_land()
    {
        var (h, stepper, _) = Counter();
        using var _h = h;
        h.App.Host.TypeInto(PathOf(stepper.input!.Element), "12");
        // From the typed 12 the keys go 13, 14, 13.
        h.App.Host.Press(Key.Up);
        h.App.Host.Press(Key.Up);
        h.App.Host.Press(Key.Down);
        Assert.Equal("13", stepper.input.Text);
        h.App.Host.Step();
        Assert.Equal(13, h.Link.linkAtv.ligacoes_efetivadas);

        // Tab reaches the + button; Space on it steps once.
        h.App.Host.Press(Key.Tab);
        h.App.Host.Press(Key.Space);
        Assert.Equal("14", stepper.input.Text);
    }

    /// <summary>
    /// Each row starts from 7 with the whole text selected. Text that is not plain digits leaves
    /// the 7, and 2500000 is cut to the maximum of 1000000; both show a notice. Emptying the field
    /// is allowed without one.
    /// </summary>
    [Theory]
    [InlineData("abc", "7", "Use apenas números inteiros, a partir de 0.")]
    [InlineData("1.000", "7", "Use apenas números inteiros, a partir de 0.")]
    [InlineData("-3", "7", "Use apenas números inteiros, a partir de 0.")]
    [InlineData("1000000", "1000000", "")]
    [InlineData("2500000", "1000000", "O máximo por campo é 1.000.000.")]
    [InlineData("", "", "")]
    public void A_pasted_text_lands_only_as_a_whole_number_in_range(string pasted, string field, string notice)
    {
        var (h, stepper, _) = Counter();
        using var _h = h;
        var path = PathOf(stepper.input!.Element);
        h.App.Host.TypeInto(path, "7");
        h.App.App.Services.Clipboard.SetText(pasted);
        h.App.Host.Press(Key.A, KeyModifiers.Control);
        // Pasting an empty clipboard would not test clearing, so the empty row deletes the
        // selection instead.
        if (pasted.Length == 0) h.App.Host.Press(Key.Backspace);
        else h.App.Host.Press(Key.V, KeyModifiers.Control);

        Assert.Equal(field, stepper.input.Text);
        Assert.Equal(notice, stepper.notice!.Content);
        Assert.Equal(ReportTexts.Count(field), h.Link.linkAtv.ligacoes_efetivadas);
    }

    /// <summary>
    /// Builds the path TypeInto expects, outermost name first. The root, which has no parent, is
    /// left out: root, A, B gives "A/B".
    /// </summary>
    private static string PathOf(Platform.Core.Element e)
    {
        var names = new List<string>();
        for (var x = e; x != null && x.Parent != null; x = x.Parent) names.Insert(0, x.Name);
        return string.Join("/", names);
    }
}
