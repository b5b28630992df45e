using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>A two-colour linear gradient across a rectangle; 90 degrees runs from top to bottom, 0 from left to right.</summary>
public sealed record Gradient(SKColor From, SKColor To, float AngleDegrees = 90)
{
    public SKShader CreateShader(SKRect rect, float alpha)
    {
        var rad = AngleDegrees * MathF.PI / 180;
        var dx = MathF.Cos(rad) * rect.Width / 2;
        var dy = MathF.Sin(rad) * rect.Height / 2;
        var c = new SKPoint(rect.MidX, rect.MidY);
        return SKShader.CreateLinearGradient(new SKPoint(c.X - dx, c.Y - dy), new SKPoint(c.X + dx, c.Y + dy),
            [Colors.WithAlpha(From, alpha), Colors.WithAlpha(To, alpha)], SKShaderTileMode.Clamp);
    }
}
