using Orvanta.Platform.Core;
using Orvanta.Platform.Input;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Text;
using SkiaSharp;

namespace Orvanta.Platform.Widgets;

/// <summary>
/// A label. <see cref="Content"/> is rich text unless <see cref="RichText"/> is off. The layout for the
/// current box is kept until the content, the style or the box changes, so an unchanged label costs
/// only its glyph blits per frame. Reports its preferred size to layout groups and fitters.
/// </summary>
public sealed class Text : Component, IGraphic, ILayoutElement, IPointerTarget, ITintable
{
    private string _content = "";
    private bool _richText = true;
    private float _fontSize = 28;
    private FontWeight _weight;
    private bool _italic;
    private SKColor _color = new(0x22, 0x26, 0x2E);
    private Alignment _alignment = Alignment.UpperLeft;
    private bool _wrap = true;
    private TextOverflow _overflow;
    private float _lineSpacing = 1;
    private bool _autoShrink;
    private float _minFontSize = 12;
    private SKColor _tint = SKColors.White;
    private float _offsetX;

    private List<TextSpan>? _spans;
    private SKPaint? _paint;
    private TextLayout? _drawLayout;
    private (float W, float H) _drawKey;
    private TextLayout? _measureLayout;
    private float _measureWidth = float.NaN;
    private float _preferredWidth = float.NaN;
    // What the label showed before its last content change, kept so a label bound back to it (a list row
    // while the user types and erases a letter) reuses its layouts instead of breaking the text again.
    private ShownContent _previous;

    public string Content { get => _content; set => SetContent(value ?? ""); }
    public bool RichText { get => _richText; set => SetStyle(ref _richText, value, true); }
    public float FontSize { get => _fontSize; set => SetStyle(ref _fontSize, MathF.Max(1, value)); }
    public FontWeight Weight { get => _weight; set => SetStyle(ref _weight, value); }
    public bool Italic { get => _italic; set => SetStyle(ref _italic, value); }
    public Alignment Alignment { get => _alignment; set => SetLook(ref _alignment, value); }
    public bool Wrap { get => _wrap; set => SetStyle(ref _wrap, value); }
    public TextOverflow Overflow { get => _overflow; set => SetStyle(ref _overflow, value); }
    public float LineSpacing { get => _lineSpacing; set => SetStyle(ref _lineSpacing, value); }
    /// <summary>Shrinks the size (down to <see cref="MinFontSize"/>) until the text fits its box.</summary>
    public bool AutoShrink { get => _autoShrink; set => SetStyle(ref _autoShrink, value); }
    public float MinFontSize { get => _minFontSize; set => SetStyle(ref _minFontSize, value); }
    /// <summary>Pointer target for clickable labels; off by default so labels let clicks through to what is under them.</summary>
    public bool RaycastTarget { get; set; }

    public SKColor Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            // Colours of spans without their own colour are baked into the runs.
            ResetLayouts();
            MarkDirty();
        }
    }

    public SKColor Tint { get => _tint; set => SetLook(ref _tint, value); }

    /// <summary>Horizontal shift of the drawn text (input fields scroll long values with it).</summary>
    public float OffsetX { get => _offsetX; set => SetLook(ref _offsetX, value); }

    /// <summary>Clips the drawn text to its box (widened vertically so descenders survive).</summary>
    public bool ClipToBox { get; set; }

    public bool IsPointerTarget => RaycastTarget;

    /// <summary>The content without markup.</summary>
    public string PlainText => _richText ? Orvanta.Platform.Text.RichText.Strip(_content) : _content;

    public TextSettings Settings => new(_fontSize, _weight, _italic, _color, _wrap, _lineSpacing, _overflow);

    public IReadOnlyList<TextSpan> Spans =>
        _spans ??= _richText ? Orvanta.Platform.Text.RichText.Parse(_content) : _content.Length == 0 ? [] : [new TextSpan(_content)];

    /// <summary>The layout last drawn (or the one for the current box), for carets and hit tests.</summary>
    public TextLayout LayoutForBox(float width, float height)
    {
        if (_drawLayout != null && _drawKey == (width, height)) return _drawLayout;
        _drawLayout?.Dispose();
        _drawLayout = BuildForBox(width, height);
        _drawKey = (width, height);
        return _drawLayout;
    }

    public TextLayout CurrentLayout => LayoutForBox(Rect.ScreenRect.Width, Rect.ScreenRect.Height);

    public float PreferredWidth
    {
        get
        {
            if (float.IsNaN(_preferredWidth))
            {
                using var l = TextLayout.Build(Spans, Settings with { Overflow = TextOverflow.Overflow }, float.PositiveInfinity);
                _preferredWidth = l.Width;
            }
            return _preferredWidth;
        }
    }

    public float PreferredHeight(float width)
    {
        if (Spans.Count == 0) return 0;
        if (_measureLayout == null || _measureWidth != width)
        {
            _measureLayout?.Dispose();
            _measureLayout = TextLayout.Build(Spans, Settings with { Overflow = TextOverflow.Overflow }, width);
            _measureWidth = width;
        }
        return _measureLayout.Height;
    }

    public void Draw(DrawContext context)
    {
        if (_content.Length == 0) return;
        var rect = context.Rect;
        var layout = LayoutForBox(rect.Width, rect.Height);
        _paint ??= new SKPaint { IsAntialias = true };
        if (ClipToBox) context.Canvas.ClipRect(SKRect.Inflate(rect, 0, _fontSize * 0.5f));
        layout.Draw(context.Canvas, rect, _alignment, _paint, context.Alpha, _tint, _offsetX);
    }

    private TextLayout BuildForBox(float width, float height)
    {
        var settings = Settings;
        var layout = TextLayout.Build(Spans, settings, width, height);
        if (!_autoShrink || _minFontSize >= _fontSize) return layout;
        var scale = 1f;
        while (Overflows(layout, width, height) && _fontSize * scale > _minFontSize + 0.01f)
        {
            layout.Dispose();
            scale = MathF.Max(_minFontSize / _fontSize, scale * 0.94f);
            layout = TextLayout.Build(Spans, settings, width, height, scale);
        }
        return layout;
    }

    private bool Overflows(TextLayout layout, float width, float height) =>
        layout.Truncated || layout.Height > height + 0.5f || (!_wrap && layout.Width > width + 0.5f);

    private void SetContent(string value)
    {
        if (_content == value) return;
        var current = new ShownContent(_content, _richText, _spans, _drawLayout, _drawKey, _measureLayout, _measureWidth, _preferredWidth);
        if (_previous.Content == value && _previous.RichText == _richText)
            (_spans, _drawLayout, _drawKey, _measureLayout, _measureWidth, _preferredWidth) =
                (_previous.Spans, _previous.DrawLayout, _previous.DrawKey, _previous.MeasureLayout, _previous.MeasureWidth, _previous.PreferredWidth);
        else
        {
            _previous.Dispose();
            (_spans, _drawLayout, _measureLayout, _measureWidth, _preferredWidth) = (null, null, null, float.NaN, float.NaN);
        }
        _previous = current;
        _content = value;
        MarkDirty();
        Element?.App?.InvalidateLayout();
    }

    private void SetStyle<T>(ref T field, T value, bool content = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (content) _spans = null;
        ResetLayouts();
        MarkDirty();
        Element?.App?.InvalidateLayout();
    }

    private void SetLook<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkDirty();
    }

    private void ResetLayouts()
    {
        _drawLayout?.Dispose();
        _drawLayout = null;
        _measureLayout?.Dispose();
        _measureLayout = null;
        _measureWidth = float.NaN;
        _preferredWidth = float.NaN;
        _previous.Dispose();
        _previous = default;
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        // The template keeps its own native objects; the copy makes its own on first use.
        _paint = null;
        _drawLayout = null;
        _measureLayout = null;
        _measureWidth = float.NaN;
        _previous = default;
    }

    public override void OnDestroy()
    {
        ResetLayouts();
        _paint?.Dispose();
        _paint = null;
    }

    private readonly record struct ShownContent(string? Content, bool RichText, List<TextSpan>? Spans, TextLayout? DrawLayout,
        (float W, float H) DrawKey, TextLayout? MeasureLayout, float MeasureWidth, float PreferredWidth)
    {
        public void Dispose()
        {
            DrawLayout?.Dispose();
            MeasureLayout?.Dispose();
        }
    }
}
