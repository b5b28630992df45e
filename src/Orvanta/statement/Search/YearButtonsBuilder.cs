/*
 * Creates the buttons, labels and second texts of a year row and wires each tap to the menu's
 * manager. Each public method has the shared row method build and paint the row first, then
 * positions its container, which exists only from then on, and applies a starting arrangement. A
 * tap only passes the button's index to the manager, whose handler selects and repaints.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the three rows of year buttons of the menu: the statement's, the search's and the list's.</summary>
public static class YearButtonsBuilder
{
    public static readonly SKColor SelectedFill = Theme.Navy;
    public static readonly SKColor UnselectedFill = new(0xEC, 0xEF, 0xF4);
    /// <summary>
    /// Survives every arrangement, since placing a button replaces its width but keeps its height.
    /// Centred 50 units down, a button spans 14 to 86 of the 100-unit row.
    /// </summary>
    private const float Height = 72;

    /// <summary>The statement's row, on a bar at the foot of the statement.</summary>
    public static YearButtons StatementYears(Element parent, ExtratoManager manager)
    {
        var bar = UiKit.Panel(parent, "YearBar", Theme.Surface);
        bar.Rect.BottomBand(0, 124);
        var img = bar.GetComponent<Image>()!;
        img.ShadowColor = new SKColor(0, 0, 0, 0x24);
        img.ShadowBlur = 20;
        img.ShadowOffset = new(0, -4);
        var set = Row(bar, "StatementYears", ["Este ano", "Ano passado", "Há 2 anos"], i => manager.alteraAno_extrato(i));
        set.container!.Rect.TopBand(12, 100);
        // Lets SetShown hide the bar along with the row; otherwise an inactive statement would
        // keep an empty bar.
        set.bar = bar;
        YearButtonLayout.All(set);
        return set;
    }

    /// <summary>The search results' row, at the top of the results card.</summary>
    public static YearButtons SearchYears(Element parent, ExtratoManager manager)
    {
        var set = Row(parent, "SearchYears", ["Este ano", "Ano passado", "Há 2 anos"], i => manager.alteraAno_search(i));
        set.container!.Rect.TopBand(8, 100);
        YearButtonLayout.All(set);
        return set;
    }

    /// <summary>The list's row (this year and last year); hidden whenever a level is listed.</summary>
    public static YearButtons ListYears(Element parent, ExtratoManager manager, float top)
    {
        var set = Row(parent, "ListYears", ["Este ano", "Ano passado"], i => manager.alteraAno(i));
        set.container!.Rect.TopBand(top - 30, 100);
        // With two labels there is no button 2, so hiding it does nothing. Last year spans -300 to
        // 22 and this year 23 to 300.
        YearButtonLayout.LastOnly(set);
        set.container.SetActive(false);
        return set;
    }

    /// <summary>
    /// Label order fixes the meaning of each index: 0 is this year, 1 last year, 2 two years ago.
    /// Arrays are sized to the labels, at most three, so a lookup past the end gives null.
    /// </summary>
    private static YearButtons Row(Element parent, string name, string[] labels, Action<int> onClick)
    {
        var set = new YearButtons { container = parent.AddChild(name) };
        set.buttons = new Button?[labels.Length];
        set.labels = new Text?[labels.Length];
        set.secondTexts = new Text?[labels.Length];
        set.pieces = new YearPiece[labels.Length];
        string[] names = ["CurrentYear", "LastYear", "TwoYears"];
        for (var i = 0; i < labels.Length; i++)
        {
            // A for loop shares one variable among its lambdas; without this copy every tap would
            // pass the final count, 3 or 2.
            var index = i;
            var e = set.container.AddChild(names[i]);
            e.Rect.SizeDelta = new(200, Height);
            var bg = e.AddComponent<Image>();
            bg.Color = SKColors.White;
            bg.CornerRadius = YearButtonLayout.Radius;
            var button = e.AddComponent<Button>();
            button.TargetGraphic = bg;
            // The fill is the selection's look (painted by the row); the colour set only shades it.
            button.Colors = ColorBlock.Default with { FadeDuration = 0.08f };
            button.OnClick += () => onClick(index);
            var label = UiKit.Label(e, "Label", labels[i], Theme.Caption, FontWeight.Bold,
                i == 0 ? YearButtons.SelectedLabel : YearButtons.UnselectedLabel, Alignment.MiddleCenter);
            label.AutoShrink = true;
            label.MinFontSize = 16;
            label.Rect.Stretch(12, 0, 12, 0);
            var second = UiKit.Label(e, "Second", "", Theme.Small, FontWeight.Regular, Theme.InkSoft, Alignment.MiddleCenter);
            second.Wrap = false;
            second.AutoShrink = true;
            second.MinFontSize = 14;
            second.Rect.Stretch();
            second.Element.SetActive(false);
            set.buttons[i] = button;
            set.labels[i] = label;
            set.secondTexts[i] = second;
        }
        set.selectedFill = SelectedFill;
        set.unselectedFill = UnselectedFill;
        // Runs last because it paints from the fills and arrays assigned above, replacing the
        // provisional white.
        set.Select(0);
        return set;
    }
}
