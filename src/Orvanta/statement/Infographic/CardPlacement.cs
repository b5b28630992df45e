using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// Lays the card's element where its place in the camera's space appears on the screen, every frame, also after
/// the card has come to rest (the window may change its size meanwhile).
/// </summary>
public sealed class CardPlacement : Component
{
    public ActiveCanvasOnAnimation? card;
    public ArCameraView? view;

    /// <summary>The card's printed size, were it a card in the room.</summary>
    public float widthMm = InfographicCardBuilder.WidthMm;
    public float heightMm = InfographicCardBuilder.HeightMm;

    public override void Update()
    {
        if (card == null || view == null) return;
        if (Rect.ScreenRect.Width <= 0) App.Layout();
        if (view.TryProject(card.pose, widthMm, heightMm, Rect.ScreenRect, out var m)) Rect.Projection = m;
    }
}
