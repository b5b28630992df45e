using SkiaSharp;

namespace Orvanta.Forms;

/// <summary>The sizes and colours of the form kit, on the app's 8-unit grid.</summary>
public static class FormLook
{
    /// <summary>The status "bad" red, darkened just enough that a caption in it reads on white.</summary>
    public static readonly SKColor ErrorText = Contrast.TextOn(Theme.Surface, new SKColor(0xC4, 0x32, 0x26));

    public const float LabelHeight = 32;
    public const float LabelGap = 8;
    public const float ErrorHeight = 32;
    public const float ErrorGap = 4;

    /// <summary>The height of one field row: label, gap, input, gap, error line.</summary>
    public const float FieldRowHeight = LabelHeight + LabelGap + Theme.FieldHeight + ErrorGap + ErrorHeight;

    /// <summary>The space between rows.</summary>
    public const float RowGap = 16;

    /// <summary>The inset of the rows from the sheet's sides and ends.</summary>
    public const float Inset = Theme.Margin;
}
