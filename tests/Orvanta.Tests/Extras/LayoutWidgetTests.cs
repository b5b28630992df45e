/*
 * Builds a small menu column on a headless app and checks how panels, drop-downs and resizable
 * elements change height and push the rows beneath them. Each test calls Menu for a fresh scene,
 * acts through a toggle, a click or Increase, then lets frames pass before reading sizes, since
 * layout and animation move with the frame clock. The Below row serves as a probe: its top edge
 * shows the total height change above it.
 */
using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;

namespace Orvanta.Tests.Extras;

/// <summary>The opening panels and drop-downs on a menu column, stepped on the frame clock.</summary>
public sealed class LayoutWidgetTests
{
    /// <summary>
    /// The panel's closed height; the expected heights in the growth test are offsets from it.
    /// </summary>
    private const float Start = 100;

    /// <summary>A menu column: a growing panel with three buttons, a drop-down header, its section, and a row below both.</summary>
    private static TestApp Menu()
    {
        var app = new TestApp("http://127.0.0.1:9/api/", scenes => scenes.Add("Widgets", scene =>
        {
            var column = scene.Root.AddChild("Column");
            column.Rect.Stretch();
            // The group sets child heights from their layout but does not stretch them to fill the
            // column, so Below sits directly under the sum of the heights above it and can be used
            // to measure them.
            var group = column.AddComponent<VerticalLayoutGroup>();
            (group.ControlChildHeight, group.ChildForceExpandHeight) = (true, false);

            var panel = column.AddChild("Panel");
            panel.AddComponent<LayoutElement>().PreferredHeight = Start;
            var toggle = panel.AddChild("Toggle").AddComponent<Toggle>();
            var buttons = panel.AddChild("Buttons");
            for (var i = 0; i < 3; i++)
                buttons.AddChild("Button " + i).AddComponent<Button>();
            // The toggle and the three buttons exist before the component is given them; the
            // button count decides how far the panel grows.
            var grows = panel.AddComponent<CorreBaixo>();
            (grows.toggle, grows.correBaixo) = (toggle, buttons);

            var header = column.AddChild("Filtros");
            header.AddComponent<LayoutElement>().PreferredHeight = 50;
            header.AddComponent<Button>();
            // Nothing here assigns this section to the drop-down. The menu has to find it from the
            // header's name, so renaming either one breaks the link.
            var section = column.AddChild("Filtros (Filtros)");
            section.Rect.SizeDelta = new Vector2(300, 400); // built open; starts closed
            var sectionSize = section.AddComponent<LayoutElement>();
            (sectionSize.PreferredWidth, sectionSize.PreferredHeight) = (280, 120);

            var painel = column.AddChild("Painel");
            painel.Rect.SizeDelta = new Vector2(320, 300);
            painel.AddComponent<Change_size>();
            var line = column.AddChild("Line");
            line.Rect.SizeDelta = new Vector2(2, 10);
            line.AddComponent<Change_size>();
            // The panel and the line are handed over explicitly, each with its own Change_size, so
            // opening the section can lengthen both.
            var menu = header.AddComponent<dropMenu>();
            (menu.painel, menu.Line) = (painel, line);

            column.AddChild("Below").AddComponent<LayoutElement>().PreferredHeight = 40;
        }));
        app.App.Scenes.LoadNow("Widgets");
        // The first frame lets components start and the layout settle; the tests take their
        // starting positions after it.
        app.Host.Step();
        return app;
    }

    private static float Height(TestApp app, string path) => app.Host.Get(path).Rect.Height;

    /// <summary>
    /// The growth is 60 + 3 * 40 = 180, so the panel goes from 100 to 280.
    /// </summary>
    [Fact]
    public void The_panel_grows_by_60_and_40_a_button_in_0_8_seconds_and_returns_to_its_first_height()
    {
        using var app = Menu();
        var below = app.Host.Get("Column/Below").Rect;
        var belowTop = below.ScreenRect.Top;
        var toggle = app.Host.Get("Column/Panel/Toggle").GetComponent<Toggle>()!;

        toggle.IsOn = true;
        app.Host.Advance(0.4);
        Assert.InRange(Height(app, "Column/Panel"), Start + 80, Start + 100); // half way, on the frame clock
        Assert.InRange(below.ScreenRect.Top - belowTop, 80, 100); // the rows below move with it
        // 0.4 + 0.5 seconds passes the 0.8 second end, so the height must now be exact and no
        // longer a range.
        app.Host.Advance(0.5);
        Assert.Equal(Start + 180, Height(app, "Column/Panel"));
        Assert.Equal(belowTop + 180, below.ScreenRect.Top, 0.01);

        toggle.IsOn = false;
        app.Host.Advance(0.2);
        toggle.IsOn = true; // a change while one runs starts from where the height is
        app.Host.Advance(0.1);
        // The bounds are 220 and 280. A run restarted from the closed height of 100 would be far
        // below 220 after 0.1 seconds, as such a run only reaches about 190 after 0.4.
        Assert.InRange(Height(app, "Column/Panel"), Start + 120, Start + 180);
        toggle.IsOn = false;
        app.Host.Advance(1);
        // After two interrupted runs the height is still exactly the first one, so the closed
        // height is not taken anew from a half-open panel.
        Assert.Equal(Start, Height(app, "Column/Panel"));
        Assert.Equal(belowTop, below.ScreenRect.Top, 0.01);
    }

    [Fact]
    public void A_drop_down_finds_its_section_by_name_opens_it_at_its_preferred_size_and_two_drops_restore_the_heights()
    {
        using var app = Menu();
        var section = app.Host.Get("Column/Filtros (Filtros)");
        var menu = app.Host.Get("Column/Filtros").GetComponent<dropMenu>()!;
        Assert.Same(section, menu.drop);
        Assert.True(menu.pingpong);
        // Although built open at 300 x 400, the section is already collapsed to 1 x 0 with no
        // vertical scale, and inactive.
        Assert.Equal((1f, 0f, 0f, false), (section.Rect.SizeDelta.X, section.Rect.SizeDelta.Y, section.Rect.Scale.Y, section.ActiveSelf));
        var below = app.Host.Get("Column/Below").Rect;
        var belowTop = below.ScreenRect.Top;
        // Between the header and Below lie only Painel at 300 and Line at 10, which make the 310.
        Assert.Equal(app.Host.Get("Column/Filtros").Rect.ScreenRect.Bottom, below.ScreenRect.Top - 310, 0.01); // no gap for the closed section

        app.Host.Click("Column/Filtros");
        app.Host.Step();
        Assert.False(menu.pingpong);
        // Three heights grow by the section's preferred 120: the section from 0, Painel from 300
        // to 420 and Line from 10 to 130, so Below moves down 360.
        Assert.Equal(belowTop + 3 * 120, below.ScreenRect.Top, 0.01); // the section, and the panel and line that grew with it
        Assert.Equal((120f, 1f, true), (section.Rect.Height, section.Rect.Scale.Y, section.ActiveSelf));
        Assert.Equal((420f, 130f), (Height(app, "Column/Painel"), Height(app, "Column/Line")));

        app.Host.Click("Column/Filtros");
        app.Host.Step();
        Assert.True(menu.pingpong);
        Assert.Equal((300f, 10f), (Height(app, "Column/Painel"), Height(app, "Column/Line")));
        // Closing must restore the full collapsed state, not merely hide the section, or it would
        // leave a gap in the column.
        Assert.Equal((1f, 0f, 0f, false), (section.Rect.SizeDelta.X, section.Rect.SizeDelta.Y, section.Rect.Scale.Y, section.ActiveSelf));
        Assert.Equal(belowTop, below.ScreenRect.Top, 0.01);
    }

    [Fact]
    public void Steps_of_a_size_change_add_up()
    {
        using var app = Menu();
        var painel = app.Host.Get("Column/Painel").GetComponent<Change_size>()!;

        // The three calls come before a frame is stepped, so each must build on the stored size:
        // 300 + 25 - 5 + 100 = 420, with the width kept at 320.
        painel.Increase(25);
        painel.Increase(-5);
        painel.Increase(100);
        app.Host.Step();

        Assert.Equal((320f, 420f), (painel.val_orignx, painel.val_origny));
        Assert.Equal(420f, painel.Rect.Height);
    }
}
