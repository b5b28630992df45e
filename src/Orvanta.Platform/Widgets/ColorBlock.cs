using SkiaSharp;

namespace Orvanta.Platform.Widgets;

/// <summary>The tints a control multiplies into its target graphic per state, and how fast it fades between them.</summary>
public readonly record struct ColorBlock(SKColor Normal, SKColor Highlighted, SKColor Pressed, SKColor Selected, SKColor Disabled, float FadeDuration = 0.1f)
{
    public static ColorBlock Default { get; } = new(
        SKColors.White,
        new SKColor(0xF2, 0xF2, 0xF2),
        new SKColor(0xC8, 0xC8, 0xC8),
        SKColors.White,
        new SKColor(0xFF, 0xFF, 0xFF, 0x80));

    public SKColor For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
