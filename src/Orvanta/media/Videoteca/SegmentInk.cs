using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Inks a layout pill's symbol and word for its state: navy on the lit white pill, white otherwise.</summary>
public sealed class SegmentInk : Component
{
    private Toggle? _toggle;
    private Image? _glyph;
    private Text? _text;

    public void Bind(Toggle toggle, Image glyph, Text text)
    {
        _toggle = toggle;
        _glyph = glyph;
        _text = text;
    }

    public override void Update()
    {
        if (_toggle == null || _glyph == null || _text == null) return;
        var ink = _toggle.IsOn ? Theme.Navy : SKColors.White;
        _glyph.Color = ink;
        _text.Color = ink;
    }
}
