namespace Orvanta.Platform.Rendering;

/// <summary>A component that draws something inside its element's rectangle.</summary>
public interface IGraphic
{
    void Draw(DrawContext context);
}
