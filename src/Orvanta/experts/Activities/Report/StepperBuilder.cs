using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>A counter's stepper: − and + buttons around a numeric field, and the groups of counters on a page.</summary>
public static class StepperBuilder
{
    public const float Width = 300;
    public const float Height = 80;
    private const float LabelHeight = 40;
    private const float CaptionHeight = 30;
    private const float Gap = 18;

    /// <summary>A group with one counter: its label, then the stepper. Returns the group's height.</summary>
    public static float One(Element page, float top, string label, string field, Text notice, Action<string, InputField> bind)
    {
        GroupLabel(page, field + "Label", label, top);
        bind(field, Stepper(page, field, 32, top + LabelHeight + 4, notice));
        return LabelHeight + 4 + Height + Gap;
    }

    /// <summary>A group with an in-person and a remote counter side by side. Returns the group's height.</summary>
    public static float Pair(Element page, float top, string label, string presencial, string virtualField, Text notice,
        Action<string, InputField> bind)
    {
        GroupLabel(page, presencial + "Label", label, top);
        var captionTop = top + LabelHeight + 2;
        Caption(page, presencial + "Caption", "Presencial", 32, captionTop);
        Caption(page, virtualField + "Caption", "Virtual", 32 + Width + 86, captionTop);
        var stepperTop = captionTop + CaptionHeight;
        bind(presencial, Stepper(page, presencial, 32, stepperTop, notice));
        bind(virtualField, Stepper(page, virtualField, 32 + Width + 86, stepperTop, notice));
        return LabelHeight + 2 + CaptionHeight + Height + Gap;
    }

    private static void GroupLabel(Element page, string name, string label, float top) =>
        UiKit.Label(page, name, label, Theme.Body, FontWeight.SemiBold, Theme.Ink).Rect.TopBand(top, LabelHeight, 32, 32);

    private static void Caption(Element page, string name, string label, float x, float top) =>
        UiKit.Label(page, name, label, Theme.Caption, FontWeight.Medium, Theme.InkSoft).Rect.PlaceTopLeft(x, top, Width, CaptionHeight);

    /// <summary>The stepper element named <paramref name="name"/> holds the field of the same name.</summary>
    public static InputField Stepper(Element parent, string name, float x, float y, Text notice)
    {
        var box = parent.AddChild(name + "Stepper");
        box.Rect.PlaceTopLeft(x, y, Width, Height);
        var stepper = box.AddComponent<Num_Change>();
        // Built left to right, so Tab goes −, field, +.
        var minus = Step(box, "Menos", "−", 0);
        var field = UiKit.TextField(box, name, "0", ContentType.Standard, 12);
        field.Element.Rect.PlaceTopLeft(Height + 8, 0, Width - 2 * Height - 16, Height);
        field.CharacterLimit = 9;
        field.TextComponent!.Alignment = Alignment.MiddleCenter;
        field.TextComponent.FontSize = Theme.Heading;
        field.TextComponent.Weight = FontWeight.Bold;
        // Seven digits fit the narrow field by a smaller size, never by being cut.
        field.TextComponent.AutoShrink = true;
        field.TextComponent.MinFontSize = Theme.Small;
        field.TextComponent.Rect.Stretch(12, 0, 12, 0);
        field.Placeholder!.Alignment = Alignment.MiddleCenter;
        field.Placeholder.Rect.Stretch(12, 0, 12, 0);
        stepper.input = field;
        stepper.notice = notice;
        minus.OnHold += stepper.ClickMenos;
        Step(box, "Mais", "+", Width - Height).OnHold += stepper.ClickMais;
        return field;
    }

    private static HoldButton Step(Element box, string name, string sign, float x)
    {
        var e = box.AddChild(name);
        e.Rect.PlaceTopLeft(x, 0, Height, Height);
        var bg = e.AddComponent<Image>();
        bg.Color = Theme.Blue;
        bg.CornerRadius = Height / 2;
        var button = e.AddComponent<HoldButton>();
        button.TargetGraphic = bg;
        button.FocusRingCornerRadius = Height / 2;
        button.Colors = new ColorBlock(SKColors.White, new SKColor(0xE8, 0xF0, 0xF8), new SKColor(0xC0, 0xCC, 0xD8),
            SKColors.White, new SKColor(0xFF, 0xFF, 0xFF, 0x70));
        UiKit.Label(e, "Label", sign, Theme.Title, FontWeight.Bold, SKColors.White, Alignment.MiddleCenter).Rect.Stretch(0, 4, 0, 0);
        return button;
    }
}
