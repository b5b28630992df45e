/*
 * Draws the character from the animator's time and idle index, plus one piece of state: the moment
 * the sack was let go. While that is null the sack is painted behind the body and moves with it;
 * DropSack records the time, and DrawArt then paints the sack last, in a fall measured from that
 * moment. Enabling the component, or a clock that has run back before the drop, puts the sack back
 * on the shoulder, so a replay starts afresh.
 */
using Orvanta.Platform.Animation;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The seasonal character of the Christmas scene, a Santa drawn from vector shapes. He waves in one of five
/// idle manners (the animator's idle index) and carries a sack over his shoulder until <see cref="DropSack"/>,
/// after which it falls to the snow beside him and a present shows at its mouth.
/// </summary>
public sealed class SeasonalCharacter : CelebrationArt
{
    /// <summary>
    /// Rate is in radians per second and drives both arm and hop, Swing is the arm's reach in
    /// degrees to either side, Bounce the hop's height in design units.
    /// </summary>
    private static readonly (float Rate, float Swing, float Bounce)[] Manners =
        [(6, 26, 3), (4, 16, 5), (8, 22, 2), (3, 36, 4), (5, 12, 6)];

    /// <summary>
    /// The state time of the drop, on the same clock as DrawArt's t; null while he carries the
    /// sack.
    /// </summary>
    private float? _droppedAt;

    protected override float DesignWidth => 240;
    protected override float DesignHeight => 340;

    public bool SackDropped => _droppedAt != null;

    /// <summary>Lets go of the sack now.</summary>
    public void DropSack()
    {
        // Keeps the first time, so a second call doesn't restart the fall.
        _droppedAt ??= Time;
        MarkDirty();
    }

    public override void OnEnable() => _droppedAt = null;

    protected override void DrawArt(ArtPen pen, float t)
    {
        // A time earlier than the drop means the state has been played again from its start.
        if (_droppedAt is { } at && t < at) _droppedAt = null;
        // An index outside the table takes the nearest manner instead of throwing.
        var manner = Manners[Math.Clamp(IdleIndex, 0, Manners.Length - 1)];
        var enter = Easing.Evaluate(Ease.OutBack, Phase(t, 0.2f, 0.6f));
        var canvas = pen.Canvas;
        canvas.Save();
        // At enter 0 he stands 260 units to the right, more than his own 240-unit field.
        canvas.Translate((1 - enter) * 260, 0);
        // Zero or negative, and y points down, so he hops up from the ground and does not sink
        // below it. Half the rate under the absolute value gives one hop per full wave of the arm.
        var bounce = -MathF.Abs(MathF.Sin(t * manner.Rate * 0.5f)) * manner.Bounce;
        // The shadow is painted before the bounce is applied, so it stays on the ground while he
        // hops.
        pen.Oval(120, 330, 86, 10, new SKColor(0x7F, 0x98, 0xBD), 0.5f);
        canvas.Translate(0, bounce);
        if (_droppedAt == null) DrawSack(pen, 58, 150, -20, 1);
        DrawBody(pen);
        DrawWavingArm(pen, t, manner);
        DrawHead(pen);
        canvas.Restore();
        if (_droppedAt is { } dropped)
        {
            // At fall 0 the numbers below equal the carried pose (58, 150, -20 degrees, full
            // size), so the sack leaves the shoulder without a jump beyond the hop's offset; at 1
            // it lies at (50, 268), tilted 10 degrees, at 0.8 size.
            var fall = Easing.Evaluate(Ease.OutBack, Phase(t - dropped, 0, 0.5f));
            canvas.Save();
            // The body's transform is already restored, so the slide is repeated here, without the
            // hop: a sack on the ground must not bounce with him.
            canvas.Translate((1 - enter) * 260, 0);
            DrawSack(pen, 58 - 8 * fall, 150 + 118 * fall, -20 + 30 * fall, 1 - 0.2f * fall);
            if (fall > 0.8f) ChristmasArt.Gift(pen, 44, 238, 26, 22, ArtPalette.Teal, ArtPalette.GoldLight);
            canvas.Restore();
        }
    }

    private static void DrawSack(ArtPen pen, float x, float y, float degrees, float size)
    {
        var canvas = pen.Canvas;
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(size);
        using var sack = new SKPath();
        sack.MoveTo(-18, -52);
        sack.CubicTo(-70, -30, -66, 58, 0, 60);
        sack.CubicTo(66, 58, 70, -30, 18, -52);
        sack.Close();
        pen.Path(sack, ArtPalette.Sack);
        pen.Oval(14, 8, 24, 40, ArtPalette.SackDark, 0.35f);
        pen.Rect(new SKRect(-22, -60, 22, -48), ArtPalette.SackDark, 6);
        canvas.Restore();
    }

    private static void DrawBody(ArtPen pen)
    {
        pen.Rect(new SKRect(74, 296, 114, 324), new SKColor(0x22, 0x22, 0x2A), 10);
        pen.Rect(new SKRect(126, 296, 166, 324), new SKColor(0x22, 0x22, 0x2A), 10);
        using var coat = new SKPath();
        coat.MoveTo(84, 150);
        coat.CubicTo(30, 190, 34, 290, 70, 302);
        coat.LineTo(170, 302);
        coat.CubicTo(206, 290, 210, 190, 156, 150);
        coat.Close();
        pen.Path(coat, ArtPalette.SantaRed);
        pen.Rect(new SKRect(56, 284, 184, 306), ArtPalette.Snow, 11);
        pen.Rect(new SKRect(112, 160, 128, 290), ArtPalette.Snow, 6);
        pen.Rect(new SKRect(46, 232, 194, 254), new SKColor(0x1E, 0x1E, 0x26), 4);
        pen.Rect(new SKRect(104, 228, 136, 258), ArtPalette.Gold, 5);
        pen.Rect(new SKRect(112, 235, 128, 251), new SKColor(0x1E, 0x1E, 0x26), 2);
        // The arm that holds the sack's neck.
        pen.Line(70, 172, 52, 104, ArtPalette.SantaRedDark, 24);
        pen.Circle(52, 100, 13, ArtPalette.Snow);
    }

    private static void DrawWavingArm(ArtPen pen, float t, (float Rate, float Swing, float Bounce) manner)
    {
        // Negative angles point up. The first manner swings between -81 and -29 degrees, up and to
        // the right of the shoulder at (168, 176).
        var angle = -55 + manner.Swing * MathF.Sin(t * manner.Rate);
        var a = angle * MathF.PI / 180;
        var (sx, sy) = (168f, 176f);
        var (hx, hy) = (sx + 70 * MathF.Cos(a), sy + 70 * MathF.Sin(a));
        pen.Line(sx, sy, hx, hy, ArtPalette.SantaRedDark, 24);
        pen.Circle(hx, hy, 15, ArtPalette.Snow);
    }

    private static void DrawHead(ArtPen pen)
    {
        pen.Circle(120, 112, 40, ArtPalette.Skin);
        // Beard: a cloud of white under the face.
        float[] bx = [84, 100, 120, 140, 156, 96, 120, 144, 120];
        float[] by = [124, 142, 150, 142, 124, 160, 172, 160, 188];
        // The two arrays pair by index and must keep the same length; the last entry is the
        // smaller tip of the beard.
        for (var i = 0; i < bx.Length; i++) pen.Circle(bx[i], by[i], i == 8 ? 16 : 22, ArtPalette.Snow);
        pen.Oval(106, 126, 16, 8, ArtPalette.Cream);
        pen.Oval(134, 126, 16, 8, ArtPalette.Cream);
        pen.Circle(120, 118, 8, new SKColor(0xE8, 0x95, 0x86));
        pen.Circle(106, 104, 4, new SKColor(0x2A, 0x2A, 0x33));
        pen.Circle(134, 104, 4, new SKColor(0x2A, 0x2A, 0x33));
        pen.Oval(96, 116, 7, 4, ArtPalette.Coral, 0.45f);
        pen.Oval(144, 116, 7, 4, ArtPalette.Coral, 0.45f);
        using var hat = new SKPath();
        hat.MoveTo(80, 92);
        hat.CubicTo(86, 30, 150, 20, 190, 52);
        hat.CubicTo(170, 56, 160, 70, 160, 92);
        hat.Close();
        pen.Path(hat, ArtPalette.SantaRed);
        pen.Rect(new SKRect(74, 80, 166, 100), ArtPalette.Snow, 10);
        pen.Circle(192, 56, 13, ArtPalette.Snow);
    }
}
