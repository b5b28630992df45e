namespace Orvanta.Platform.Animation;

/// <summary>
/// What a tween track drives on its element: rectangle values, the alpha of its CanvasGroup, the colour,
/// tint or fill of its Image (colour also of a Text), or its active flag (switched on at the start of the
/// track when true, off at the end when false).
/// </summary>
public enum TweenProperty { AnchoredPosition, SizeDelta, Scale, Rotation, Alpha, Color, Tint, FillAmount, Active }
