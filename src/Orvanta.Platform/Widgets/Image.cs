using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Input;
using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta.Platform.Widgets;

/// <summary>
/// A flat surface: a colour or gradient in a (rounded) rectangle, with an optional border and soft drop
/// shadow, or a picture (bitmap, recorded vector picture or <see cref="VectorIcon"/>) tinted by
/// <see cref="Color"/>. A fill amount below 1 shows part of it, horizontally, vertically or as a pie; a
/// ring (<see cref="RingThickness"/>) filled radially is drawn as an arc. It is a pointer target unless
/// <see cref="RaycastTarget"/> is off.
/// </summary>
public sealed partial class Image : Component, IGraphic, IPointerTarget, ITintable
{
    private SKColor _color = SKColors.White;
    private SKColor _tint = SKColors.White;
    private float _cornerRadius;
    private Corners _corners = Corners.All;
    private SKColor _borderColor = SKColors.Transparent;
    private float _borderWidth;
    private SKColor _shadowColor = SKColors.Transparent;
    private float _shadowBlur = 12;
    private Vector2 _shadowOffset = new(0, 4);
    private Gradient? _gradient;
    private SKImage? _picture;
    private SKPicture? _vector;
    private VectorIcon? _icon;
    private bool _preserveAspect = true;
    private float _fillAmount = 1;
    private FillMethod _fillMethod;
    private FillOrigin _fillOrigin = FillOrigin.Top;
    private bool _clockwise = true;
    private float _ringThickness;
    private bool _roundCaps = true;

    public SKColor Color { get => _color; set => Set(ref _color, value); }
    public SKColor Tint { get => _tint; set => Set(ref _tint, value); }
    public float CornerRadius { get => _cornerRadius; set => Set(ref _cornerRadius, MathF.Max(0, value)); }
    /// <summary>Which corners <see cref="CornerRadius"/> rounds (all by default).</summary>
    public Corners RoundedCorners { get => _corners; set => Set(ref _corners, value); }
    public SKColor BorderColor { get => _borderColor; set => Set(ref _borderColor, value); }
    public float BorderWidth { get => _borderWidth; set => Set(ref _borderWidth, MathF.Max(0, value)); }
    /// <summary>Colour of the soft drop shadow; transparent (the default) draws none.</summary>
    public SKColor ShadowColor { get => _shadowColor; set => Set(ref _shadowColor, value); }
    public float ShadowBlur { get => _shadowBlur; set => Set(ref _shadowBlur, MathF.Max(0, value)); }
    /// <summary>Shadow offset in canvas units, y down.</summary>
    public Vector2 ShadowOffset { get => _shadowOffset; set => Set(ref _shadowOffset, value); }
    /// <summary>Replaces the flat colour of the surface (the tint and opacity still apply).</summary>
    public Gradient? Gradient { get => _gradient; set => Set(ref _gradient, value); }
    /// <summary>A bitmap (see <see cref="LoadPicture"/>). The image does not own it: the caller disposes it.</summary>
    public SKImage? Picture { get => _picture; set => Set(ref _picture, value); }
    /// <summary>A recorded vector picture, scaled from its cull rectangle into the box.</summary>
    public SKPicture? Vector { get => _vector; set => Set(ref _vector, value); }
    public VectorIcon? Icon { get => _icon; set => Set(ref _icon, value); }
    /// <summary>Keeps a picture's proportions, centred in the box; otherwise it is stretched.</summary>
    public bool PreserveAspect { get => _preserveAspect; set => Set(ref _preserveAspect, value); }
    public float FillAmount { get => _fillAmount; set => Set(ref _fillAmount, Math.Clamp(value, 0, 1)); }
    public FillMethod FillMethod { get => _fillMethod; set => Set(ref _fillMethod, value); }
    public FillOrigin FillOrigin { get => _fillOrigin; set => Set(ref _fillOrigin, value); }
    public bool FillClockwise { get => _clockwise; set => Set(ref _clockwise, value); }
    /// <summary>Above 0 the image is a ring of this thickness inscribed in its box.</summary>
    public float RingThickness { get => _ringThickness; set => Set(ref _ringThickness, MathF.Max(0, value)); }
    /// <summary>Round ends on a partly filled ring.</summary>
    public bool RoundCaps { get => _roundCaps; set => Set(ref _roundCaps, value); }
    public bool RaycastTarget { get; set; } = true;

    public bool IsPointerTarget => RaycastTarget;

    /// <summary>
    /// Paints its whole rectangle with one opaque colour (square corners, no picture, gradient, ring or partial
    /// fill), so every whole pixel inside it ends up exactly that colour; a shadow or border may come with it.
    /// </summary>
    internal bool PaintsOpaqueRectangle =>
        _color.Alpha == 255 && _tint.Alpha == 255 && _picture == null && _vector == null && _icon == null && _gradient == null &&
        (_cornerRadius <= 0 || _corners == Corners.None) && _ringThickness <= 0 && (_fillMethod == FillMethod.None || _fillAmount >= 1);

    /// <summary>Decodes PNG or JPEG bytes; null when they are not a picture.</summary>
    public static SKImage? LoadPicture(byte[]? bytes) =>
        bytes == null || bytes.Length == 0 ? null : SKImage.FromEncodedData(bytes);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkDirty();
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map) => ForgetNativeCaches(false);

    public override void OnDestroy() => ForgetNativeCaches(true);
}
