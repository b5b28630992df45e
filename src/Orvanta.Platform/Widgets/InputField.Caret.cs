/*
 * Places, blinks and paints the caret and selection of a focused text field, and scrolls a long
 * value sideways to follow the caret. The caret and anchor indices are shared with the editing
 * half of the class, which calls CaretMoved after each change to redraw and restart the blink.
 * Positions are measured on DisplayText; masking keeps one character per character, so the same
 * indices fit the value too. Draw first settles the text component's OffsetX, then derives the
 * painted positions from it.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Input;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Text;
using SkiaSharp;

namespace Orvanta.Platform.Widgets;

public sealed partial class InputField
{
    private TimerHandle? _blink;
    private bool _caretVisible;
    /// <summary>
    /// Created by the first Draw that needs it and disposed in OnDestroy. A clone drops its copy of
    /// the reference, so two fields never dispose the same paint.
    /// </summary>
    private SKPaint? _paint;

    public SKColor CaretColor { get; set; } = new(0x22, 0x26, 0x2E);
    public SKColor SelectionColor { get; set; } = new(0, 98, 167, 70);
    public float CaretWidth { get; set; } = 2.5f;
    /// <summary>Seconds the caret stays shown, then hidden, while the field is focused.</summary>
    public double CaretBlinkInterval { get; set; } = 0.5;

    /// <summary>Whether the caret is drawn in the current blink phase (only ever while focused).</summary>
    public bool CaretVisible => _caretVisible && HasFocus;

    public override void OnFocus()
    {
        base.OnFocus();
        // Anchor at the start and caret at the end select the whole value, so the next typed text
        // replaces it.
        _anchor = 0;
        _caret = _text.Length;
        CaretMoved();
    }

    public override void OnBlur()
    {
        base.OnBlur();
        StopBlink();
        _anchor = _caret;
        // Undoes the caret scrolling, so an unfocused field shows its value from the start.
        if (TextComponent != null) TextComponent.OffsetX = 0;
        MarkDirty();
        OnEndEdit?.Invoke(_text);
    }

    public override void OnDisable()
    {
        base.OnDisable();
        StopBlink();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        StopBlink();
        _paint?.Dispose();
        _paint = null;
    }

    /// <summary>After any edit or caret move: the caret shows at once and the blink starts over.</summary>
    private void CaretMoved()
    {
        MarkDirty();
        // Without focus a caret move only redraws; no timer is started.
        if (!HasFocus || Element?.App == null) return;
        _blink?.Cancel();
        _caretVisible = true;
        // The floor keeps a zero or negative interval from toggling without pause. A changed
        // interval takes effect when the timer is next restarted.
        _blink = App.Scheduler.AddRepeating(Math.Max(0.05, CaretBlinkInterval), () =>
        {
            _caretVisible = !_caretVisible;
            MarkDirty();
        });
    }

    private void StopBlink()
    {
        _blink?.Cancel();
        _blink = null;
        _caretVisible = false;
    }

    private SKFont? TextFont => TextComponent == null ? null : FontLibrary.Font(TextComponent.Weight, TextComponent.Italic, TextComponent.FontSize);

    /// <summary>Distance from the start of the shown text to the boundary before character <paramref name="index"/>.</summary>
    private float Advance(SKFont font, int index) =>
        index <= 0 ? 0 : font.MeasureText(DisplayText.AsSpan(0, Math.Min(index, DisplayText.Length)));

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        var tc = TextComponent;
        if (!Interactable || tc == null || TextFont is not { } font) return;
        // A matrix without an inverse (a scale of zero, say) cannot map the press, so the caret
        // stays put.
        if (!tc.Rect.WorldMatrix.TryInvert(out var inverse)) return;
        var p = inverse.MapPoint(e.X, e.Y);
        var local = p.X - LineLeft(tc);
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= DisplayText.Length; i = StepRight(i))
        {
            var d = MathF.Abs(Advance(font, i) - local);
            // The strict comparison gives a tie to the earlier boundary: with boundaries at 0, 10
            // and 20, a press at 15 picks the one at 10.
            if (d < bestDistance) { best = i; bestDistance = d; }
            // The end of the text is a valid caret place, so it is measured before leaving,
            // whatever StepRight returns there.
            if (i >= DisplayText.Length) break;
        }
        _caret = _anchor = best;
        CaretMoved();
    }

    private static float LineLeft(Text tc)
    {
        var box = tc.Rect.ScreenRect;
        var layout = tc.LayoutForBox(box.Width, box.Height);
        var lineLeft = layout.Lines.Count > 0 ? TextLayout.LineLeft(layout.Lines[0], box.Width, tc.Alignment) : 0;
        return box.Left + lineLeft + tc.OffsetX;
    }

    /// <summary>The caret and selection are drawn in the value's box, wherever that lies: no bound is told.</summary>
    internal override SKRect? InkBounds(SKRect rect) => null;

    public override void Draw(DrawContext context)
    {
        base.Draw(context);
        var tc = TextComponent;
        if (!HasFocus || tc == null || !tc.Element.ActiveInHierarchy || TextFont is not { } font) return;
        var box = tc.Rect.ScreenRect;
        var layout = tc.LayoutForBox(box.Width, box.Height);
        var line = layout.Lines.Count > 0 ? layout.Lines[0] : null;
        var caretX = Advance(font, _caret);
        // Must come before LineLeft, which reads the OffsetX this call may change.
        KeepCaretInView(tc, box.Width, caretX, line?.Width ?? 0);

        var left = LineLeft(tc);
        var top = box.Top + layout.BlockTop(box.Height, tc.Alignment) + (line?.Top ?? 0);
        var height = line?.Height ?? tc.FontSize * 1.2f;
        _paint ??= new SKPaint { IsAntialias = true };
        var canvas = context.Canvas;
        canvas.Save();
        // Widened sideways by the caret's width, as a caret centred on the first or last boundary
        // reaches past the box.
        canvas.ClipRect(SKRect.Inflate(box, CaretWidth, 0));
        if (HasSelection)
        {
            _paint.Color = Rendering.Colors.WithAlpha(SelectionColor, context.Alpha);
            canvas.DrawRect(new SKRect(left + Advance(font, SelectionStart), top, left + Advance(font, SelectionEnd), top + height), _paint);
        }
        else if (_caretVisible)
        {
            _paint.Color = Rendering.Colors.WithAlpha(CaretColor, context.Alpha);
            var x = left + caretX - CaretWidth / 2;
            canvas.DrawRect(SKRect.Create(x, top + height * 0.12f, CaretWidth, height * 0.76f), _paint);
        }
        canvas.Restore();
    }

    /// <summary>Scrolls a left-aligned value that is wider than its box so the caret stays in sight.</summary>
    private void KeepCaretInView(Text tc, float boxWidth, float caretX, float textWidth)
    {
        if (tc.Alignment.HorizontalFraction() != 0) return;
        var room = boxWidth - CaretWidth;
        var offset = tc.OffsetX;
        if (caretX + offset > room) offset = room - caretX;
        if (caretX + offset < 0) offset = -caretX;
        // Stops at the text's ends, leaving no gap after shortening. Box 100, caret 2.5 wide, room
        // 97.5: text and caret at 200 give -102.5; cut to 50, the offset first becomes -50, then 0
        // here.
        offset = Math.Min(0, Math.Max(offset, Math.Min(0, room - textWidth)));
        tc.OffsetX = offset;
    }
}
