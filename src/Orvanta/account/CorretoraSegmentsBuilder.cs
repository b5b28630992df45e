/*
 * Builds the specialities row, placing each part by fixed offsets from the row's top, and hands
 * the labels and toggles to CorretoraManager. Every change of a chip, on or off, goes to the
 * manager's SetSegmento with the speciality's name. The chips share no toggle group, so nothing
 * here holds the user to the limit named in the label.
 */
using System.Numerics;
using Orvanta.Forms;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The specialities row of the brokerage form: a label, the chosen ones (or the hint "Especialista em"), a grid
/// of chips in two columns, each a toggle named after its speciality, and the line that says why a choice was
/// refused.
/// </summary>
public static class CorretoraSegmentsBuilder
{
    private const float Top = FormLook.LabelHeight + 40 + 8;
    /// <summary>
    /// Rounds up, so an odd count still gets a row for its last chip: 8 specialities give 4 rows, 9
    /// would give 5. It must stay declared above Height, because static fields are initialised in
    /// textual order and Height would otherwise read 0 rows.
    /// </summary>
    private static readonly int Rows = (CorretoraTexts.Specialities.Length + 1) / 2;

    /// <summary>The row's height: label, chosen line, chips, error line.</summary>
    public static readonly float Height = Top + Rows * CorretoraLook.ChipHeight + (Rows - 1) * CorretoraLook.ChipGap
        + FormLook.ErrorGap + FormLook.ErrorHeight;

    /// <summary>
    /// The row is not sized here: its parent must give it Height, on which the error line's
    /// position relies.
    /// </summary>
    public static Element Build(Element parent, CorretoraManager m, string? group)
    {
        var row = parent.AddChild("Especialidades");
        var label = UiKit.Label(row, "Label", "Especialidades (até " + CorretoraTexts.MaxSpecialities + ")", Theme.Caption,
            FontWeight.SemiBold, Theme.InkSoft);
        label.Rect.TopBand(0, FormLook.LabelHeight);
        m.segmentosPlaceholder = UiKit.Label(row, "Placeholder", CorretoraTexts.SpecialityHint, Theme.Caption,
            FontWeight.Regular, Theme.InkSoft);
        m.segmentosPlaceholder.Rect.TopBand(FormLook.LabelHeight + 4, 40);
        // Shares its band with the placeholder, so only one of the two may show text at a time;
        // this one starts empty.
        m.segmentosSelection = UiKit.Label(row, "Selection", "", Theme.Caption, FontWeight.SemiBold, Theme.Ink);
        m.segmentosSelection.Overflow = TextOverflow.Ellipsis;
        m.segmentosSelection.Rect.TopBand(FormLook.LabelHeight + 4, 40);

        var accent = CorretoraLook.Accent(group);
        for (var i = 0; i < CorretoraTexts.Specialities.Length; i++)
        {
            // A fresh local for each pass, so that each handler below keeps its own name;
            // capturing i instead would leave them all with its final value.
            var name = CorretoraTexts.Specialities[i];
            var chip = Chip(row, name, accent, CorretoraLook.OnAccent(group));
            var r = chip.Rect;
            var column = i % 2;
            r.AnchorMin = new Vector2(column * 0.5f, 1);
            r.AnchorMax = new Vector2(column * 0.5f + 0.5f, 1);
            r.Pivot = new Vector2(0, 1);
            // Each chip is half the row wide less half a gap, and the right column starts half a
            // gap past the middle, which leaves one full gap between the columns. Integer division
            // gives the row: i = 5 lands in column 1 of row 2, counted from 0.
            r.AnchoredPosition = new Vector2(column == 0 ? 0 : CorretoraLook.ChipGap / 2, -(Top + i / 2 * (CorretoraLook.ChipHeight + CorretoraLook.ChipGap)));
            r.SizeDelta = new Vector2(-CorretoraLook.ChipGap / 2, CorretoraLook.ChipHeight);
            var toggle = chip.GetComponent<Toggle>()!;
            toggle.OnValueChanged += _ => m.SetSegmento(name);
            m.segmentoToggles.Add(toggle);
        }

        // Hidden until there is a message, but Height counts its space from the start, so showing
        // it moves nothing below the row.
        var error = UiKit.Label(row, "Error", "", Theme.Caption, FontWeight.Medium, FormLook.ErrorText);
        error.Rect.TopBand(Height - FormLook.ErrorHeight, FormLook.ErrorHeight, 8, 0);
        error.Element.SetActive(false);
        m.segmentosError = error;
        return row;
    }

    /// <summary>A rounded chip: outlined while off, filled in the group's colour while on.</summary>
    private static Element Chip(Element row, string name, SKColor accent, SKColor onAccent)
    {
        var chip = row.AddChild(name);
        var bg = chip.AddComponent<Image>();
        bg.Color = Theme.FieldFill;
        bg.CornerRadius = CorretoraLook.ChipHeight / 2;
        bg.BorderColor = Theme.FieldBorder;
        bg.BorderWidth = 2;
        var toggle = chip.AddComponent<Toggle>();
        toggle.FocusRingCornerRadius = CorretoraLook.ChipHeight / 2;
        var on = UiKit.Panel(chip, "On", accent, CorretoraLook.ChipHeight / 2);
        on.Rect.Stretch();
        var onText = UiKit.Label(on, "Label", "✓ " + name, Theme.Caption, FontWeight.SemiBold, onAccent, Alignment.MiddleCenter);
        onText.Rect.Stretch(12, 0, 12, 0);
        onText.Overflow = TextOverflow.Ellipsis;
        var off = chip.AddChild("Off");
        off.Rect.Stretch();
        var offText = UiKit.Label(off, "Label", name, Theme.Caption, FontWeight.Medium, Theme.Ink, Alignment.MiddleCenter);
        offText.Rect.Stretch(12, 0, 12, 0);
        offText.Overflow = TextOverflow.Ellipsis;
        // The two faces swap with the state: the filled panel while on, the plain text over the
        // chip's own background while off.
        toggle.Graphic = on;
        toggle.OffGraphic = off;
        toggle.SetIsOnWithoutNotify(false);
        return chip;
    }
}
