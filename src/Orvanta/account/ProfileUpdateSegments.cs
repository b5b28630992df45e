using Orvanta.Forms;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds the specialities row of the profile form: a field row whose value (the chosen specialities joined
/// with ", ") is edited only through a grid of chips, two to a line, with the error line under the grid.
/// Also builds the chips of the package window.
/// </summary>
public static class ProfileUpdateSegments
{
    public const float ChipHeight = 80;
    public const float ChipGap = 16;
    private const float GridTop = FormLook.LabelHeight + FormLook.LabelGap;

    /// <summary>The height of the row with <paramref name="count"/> chips.</summary>
    public static float RowHeight(int count) => GridTop + GridHeight(count) + FormLook.ErrorGap + FormLook.ErrorHeight;

    public static FormField Build(Element content, ProfileUpdateManager manager)
    {
        var field = FormKit.Field(content, "SpecialitiesField",
            $"Especialidades (até {manager.maxSpecialitiesSelected})", "",
            validator: Validators.Required(ProfileUpdateTexts.SpecialitiesRequired));
        // The value is kept in the hidden input, so the form judges it like any other field.
        field.Input.Element.SetActive(false);
        var grid = field.Group.AddChild("Chips");
        var names = ProfileUpdateTexts.Specialities;
        grid.Rect.TopBand(GridTop, GridHeight(names.Length));
        for (var i = 0; i < names.Length; i++)
        {
            var item = Chip(grid, "Speciality " + names[i], names[i], i, 2);
            item.button!.OnClick += () => manager.SwitchSpeciality(item);
            manager.specialities.Add(item);
        }
        field.ErrorLine.Rect.TopBand(GridTop + GridHeight(names.Length) + FormLook.ErrorGap, FormLook.ErrorHeight, 8, 0);
        return field;
    }

    /// <summary>A rounded chip at place <paramref name="index"/> of a grid of <paramref name="columns"/> columns.</summary>
    public static ProfileChoiceItem Chip(Element grid, string name, string value, int index, int columns)
    {
        var chip = UiKit.Panel(grid, name, Theme.FieldFill, ChipHeight / 2);
        var column = index % columns;
        var row = index / columns;
        var share = 1f / columns;
        var r = chip.Rect;
        r.AnchorMin = new(column * share, 1);
        r.AnchorMax = new((column + 1) * share, 1);
        r.Pivot = new(0.5f, 1);
        var inset = ChipGap * (columns - 1) / columns;
        r.SizeDelta = new(-inset, ChipHeight);
        var shift = columns == 1 ? 0 : (column / (float)(columns - 1) - 0.5f) * (ChipGap - inset);
        r.AnchoredPosition = new(shift, -row * (ChipHeight + ChipGap));
        var image = chip.GetComponent<Image>()!;
        image.BorderWidth = 2;
        var button = chip.AddComponent<Button>();
        button.TargetGraphic = image;
        button.FocusRingCornerRadius = ChipHeight / 2;
        button.Colors = new ColorBlock(SKColors.White, new SKColor(0xEE, 0xF2, 0xF7), new SKColor(0xD8, 0xDF, 0xE8),
            SKColors.White, new SKColor(0xFF, 0xFF, 0xFF, 0x90));
        var text = UiKit.Label(chip, "Label", value, Theme.Caption, FontWeight.SemiBold, Theme.Ink, Alignment.MiddleCenter);
        text.Overflow = TextOverflow.Ellipsis;
        text.Rect.Stretch(16, 0, 16, 0);
        var item = chip.AddComponent<ProfileChoiceItem>();
        item.value = value;
        item.image = image;
        item.textField = text;
        item.button = button;
        return item;
    }

    private static float GridHeight(int count)
    {
        var rows = (count + 1) / 2;
        return rows * ChipHeight + Math.Max(0, rows - 1) * ChipGap;
    }
}
