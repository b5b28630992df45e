/*
 * Checks the matrix that QuadMatrix builds to carry one fixed rectangle onto four given corners.
 * Accepted quads are tested at the corners and again at the centre, whose expected place is worked
 * out separately by intersecting the quad's diagonals. Refused quads must give false and an
 * identity matrix.
 */
using Orvanta.Platform.Ar;
using SkiaSharp;

namespace Orvanta.Tests.Ar;

public sealed class QuadMatrixTests
{
    private static readonly SKRect Card = new(100, 50, 500, 350);

    /// <summary>
    /// Corners run top-left, top-right, bottom-right, bottom-left as x, y pairs, so indices 0 and
    /// 2, and 1 and 3, are the diagonals.
    /// </summary>
    public static TheoryData<string, float[]> Quads() => new()
    {
        { "the same rectangle", [100, 50, 500, 50, 500, 350, 100, 350] },
        { "moved and scaled", [10, 20, 210, 20, 210, 170, 10, 170] },
        { "a parallelogram", [40, 40, 340, 90, 380, 330, 80, 280] },
        { "seen at an angle", [220, 120, 420, 140, 470, 400, 170, 380] },
        { "turned upside down", [500, 400, 100, 400, 100, 100, 500, 100] },
        { "strong perspective", [300, 100, 330, 100, 600, 500, 20, 500] },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void The_rectangle_lands_on_the_quad_and_its_centre_where_the_diagonals_cross(string what, float[] q)
    {
        var quad = new SKPoint[] { new(q[0], q[1]), new(q[2], q[3]), new(q[4], q[5]), new(q[6], q[7]) };
        Assert.True(QuadMatrix.TryRectToQuad(Card, quad, out var m), what);

        var corners = new SKPoint[] { new(Card.Left, Card.Top), new(Card.Right, Card.Top), new(Card.Right, Card.Bottom), new(Card.Left, Card.Bottom) };
        for (var i = 0; i < 4; i++) Near(quad[i], m.MapPoint(corners[i]), what + " corner " + i);
        // A projective map keeps lines: the rectangle's centre goes to where the quad's diagonals meet.
        Near(Crossing(quad[0], quad[2], quad[1], quad[3]), m.MapPoint(new SKPoint(Card.MidX, Card.MidY)), what + " centre");
    }

    [Theory]
    [InlineData("three corners in one line", new float[] { 0, 0, 100, 0, 200, 0, 50, 80 })]
    [InlineData("all corners in one point", new float[] { 5, 5, 5, 5, 5, 5, 5, 5 })]
    [InlineData("a corner behind the camera", new float[] { 0, 0, float.NaN, float.NaN, 100, 100, 0, 100 })]
    public void A_quad_that_cannot_hold_the_rectangle_is_refused(string what, float[] q)
    {
        var quad = new SKPoint[] { new(q[0], q[1]), new(q[2], q[3]), new(q[4], q[5]), new(q[6], q[7]) };
        Assert.False(QuadMatrix.TryRectToQuad(Card, quad, out var m), what);
        Assert.True(m.IsIdentity);
    }

    /// <summary>
    /// Solves a + t·r = c + u·s for t with cross products. For "moved and scaled", t = 30000 /
    /// 60000 = 0.5, giving (110, 95). Parallel lines make the divisor zero.
    /// </summary>
    private static SKPoint Crossing(SKPoint a, SKPoint b, SKPoint c, SKPoint d)
    {
        var r = b - a;
        var s = d - c;
        var t = ((c.X - a.X) * s.Y - (c.Y - a.Y) * s.X) / (r.X * s.Y - r.Y * s.X);
        return new SKPoint(a.X + t * r.X, a.Y + t * r.Y);
    }

    private static void Near(SKPoint expected, SKPoint actual, string what)
    {
        // The tolerance absorbs float rounding; a NaN distance compares false, so it fails too.
        Assert.True(SKPoint.Distance(expected, actual) < 0.05f, what + ": expected " + expected + ", got " + actual);
    }
}
