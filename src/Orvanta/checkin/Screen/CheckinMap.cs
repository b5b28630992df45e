/*
 * Show turns latitudes and longitudes into pixels around a centre and keeps the scale in fields;
 * Draw later paints the ground, grid, rings and halo from those fields. Markers, the user's dot,
 * the scale bar and the texts are child elements that Show places or updates, so Draw does not
 * touch them. Both sides share _pixelsPerMetre and _ring, which keeps the scale bar as long as the
 * spacing of the rings. The width and height fields must hold the plan's size before Show is
 * called.
 */
using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// A small drawn plan, without map tiles: the user's position in the middle (when known), rings at round
/// distances, each place with coordinates as a marker that can be tapped, and a scale bar. Without the user's
/// position the plan centres on the places.
/// </summary>
public sealed class CheckinMap : Component, IGraphic
{
    private const double MetresPerDegree = 111_320;
    /// <summary>
    /// In ascending order, because Show takes the first step that is wide enough.
    /// </summary>
    private static readonly double[] Steps = [50, 100, 200, 250, 500, 1000, 2000, 2500, 5000, 10000];

    public float width = 686;
    public float height = 360;
    public Element? scaleBar;
    public Text? scaleText;
    public Text? emptyText;

    private readonly List<(Element Marker, CheckinCompany Place)> _markers = [];
    private (double Lat, double Lng)? _user;
    private (double Lat, double Lng) _centre;
    private double _pixelsPerMetre = 1;
    private double _ring;
    /// <summary>
    /// Id of the gold marker, 0 for none. Show does not reset it, so a place still listed after a
    /// new search is gold again.
    /// </summary>
    private int _selected;
    private Element? _you;
    private bool _empty = true;

    public IReadOnlyList<Element> Markers => _markers.Select(m => m.Marker).ToList();

    /// <summary>Draws <paramref name="places"/> around <paramref name="user"/>; a tap on a marker calls <paramref name="onSelect"/>.</summary>
    public void Show((double Lat, double Lng)? user, IReadOnlyList<CheckinCompany> places, Action<CheckinCompany> onSelect)
    {
        foreach (var (marker, _) in _markers)
            marker.Destroy();
        _markers.Clear();
        _user = user;
        var placed = places.Where(p => p.Position != null).ToList();
        // Must be set before Metres is called, which measures from it. With a user the plan
        // centres on them, otherwise on the mean of the places; (0, 0) only stands in when there
        // is nothing to draw.
        _centre = user ?? (placed.Count == 0 ? (0, 0) : (placed.Average(p => p.Position!.Value.Lat), placed.Average(p => p.Position!.Value.Lng)));
        var reach = placed.Count == 0 ? 500 : placed.Max(p => Length(Metres(p.Position!.Value)));
        // A single place without a user is its own centre at distance 0, so the lower bound keeps
        // the division below finite. Beyond 6000 m a place no longer shrinks the scale and its
        // marker may land past the edge.
        reach = Math.Clamp(reach, 250, 6000);
        // The 28 pixels leave room for a marker's 15 pixel radius at the rim. With 686 by 360 and
        // a reach of 500 m: (180 - 28) / 500 = 0.304 pixels per metre.
        _pixelsPerMetre = (Math.Min(width, height) / 2 - 28) / reach;
        // At 0.304 pixels per metre, 250 m gives 76 pixels, under the sixth of 686 (about 114), so
        // 500 m is taken and drawn 152 pixels wide.
        _ring = Steps.FirstOrDefault(s => s * _pixelsPerMetre >= width / 6, Steps[^1]);
        // Backwards, so that the first place in the list is added last and lies over the markers
        // it overlaps.
        for (var i = placed.Count - 1; i >= 0; i--)
            AddMarker(placed[i], onSelect);
        _you?.Destroy();
        _you = null;
        if (user != null) _you = You();
        _empty = placed.Count == 0 && user == null;
        if (scaleText != null)
        {
            scaleText.Content = Distances.Format(_ring);
            scaleText.Element.SetActive(!_empty);
        }
        if (scaleBar != null)
        {
            scaleBar.Rect.SizeDelta = new((float)(_ring * _pixelsPerMetre), 6);
            scaleBar.SetActive(!_empty);
        }
        emptyText?.Element.SetActive(_empty);
        MarkDirty();
    }

    /// <summary>Lights the marker of place <paramref name="id"/> (0: none).</summary>
    public void Highlight(int id)
    {
        _selected = id;
        foreach (var (marker, place) in _markers)
        {
            var img = marker.GetComponent<Image>()!;
            img.Color = place.id == id ? Theme.Gold : Theme.Blue;
        }
        MarkDirty();
    }

    private void AddMarker(CheckinCompany place, Action<CheckinCompany> onSelect)
    {
        var (x, y) = Metres(place.Position!.Value);
        var px = (float)(width / 2 + x * _pixelsPerMetre);
        // Metres counts y towards the north while the layout counts down from the top, hence the
        // minus.
        var py = (float)(height / 2 - y * _pixelsPerMetre);
        var marker = Element.AddChild("Marker " + place.id);
        marker.Rect.PlaceTopLeft(px - 15, py - 15, 30, 30);
        var img = marker.AddComponent<Image>();
        img.Color = place.id == _selected ? Theme.Gold : Theme.Blue;
        img.CornerRadius = 15;
        img.BorderColor = SKColors.White;
        img.BorderWidth = 4;
        var button = marker.AddComponent<Button>();
        button.TargetGraphic = img;
        button.FocusRingCornerRadius = 15;
        button.OnClick += () => onSelect(place);
        _markers.Add((marker, place));
    }

    /// <summary>The user's position, over the markers: a blue dot in a white ring.</summary>
    private Element You()
    {
        var ring = Element.AddChild("You");
        ring.Rect.PlaceTopLeft(width / 2 - 17, height / 2 - 17, 34, 34);
        var img = ring.AddComponent<Image>();
        img.Color = SKColors.White;
        img.CornerRadius = 17;
        // Taps pass through the dot, so a marker right under the user can still be chosen.
        img.RaycastTarget = false;
        img.ShadowColor = new SKColor(0, 0, 0, 0x40);
        img.ShadowBlur = 6;
        var dot = ring.AddChild("Dot").AddComponent<Image>();
        dot.Color = new SKColor(0x1E, 0x88, 0xE5);
        dot.CornerRadius = 12;
        dot.RaycastTarget = false;
        dot.Rect.Center(24, 24);
        return ring;
    }

    private static double Length((double X, double Y) v) => Math.Sqrt(v.X * v.X + v.Y * v.Y);

    /// <summary>
    /// Flat approximation, good for short distances: x runs east, y north. Degrees of longitude
    /// shrink with the cosine of the centre's latitude; at 23.5 degrees, 0.01 degree is about 1021
    /// m eastwards but 1113 m northwards.
    /// </summary>
    private (double X, double Y) Metres((double Lat, double Lng) p) =>
        ((p.Lng - _centre.Lng) * MetresPerDegree * Math.Cos(_centre.Lat * Math.PI / 180), (p.Lat - _centre.Lat) * MetresPerDegree);

    public void Draw(DrawContext context)
    {
        var r = context.Rect;
        var canvas = context.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        using var round = new SKRoundRect(r, Theme.Radius);
        paint.Color = new SKColor(0xEC, 0xF1, 0xEA).WithAlpha((byte)(255 * context.Alpha));
        canvas.DrawRoundRect(round, paint);
        canvas.Save();
        canvas.ClipRoundRect(round, antialias: true);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2;
        paint.Color = new SKColor(0xD6, 0xDE, 0xD2);
        var cx = r.MidX;
        var cy = r.MidY;
        // The scale was worked out for the width field, so it is stretched to the width really
        // drawn.
        var ring = (float)(_ring * _pixelsPerMetre * r.Width / width);
        // Also keeps the loops below from running with a step of zero, which would never end.
        if (ring > 4 && !_empty)
        {
            // Starting at the remainder makes one line pass through the centre: cx 343 and ring
            // 152 give 39, 191, 343.
            for (var x = cx % ring; x < r.Right; x += ring) canvas.DrawLine(x, r.Top, x, r.Bottom, paint);
            for (var y = cy % ring; y < r.Bottom; y += ring) canvas.DrawLine(r.Left, y, r.Right, y, paint);
            paint.Color = new SKColor(0xB9, 0xC6, 0xD3);
            paint.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
            for (var k = 1; k <= 4; k++) canvas.DrawCircle(cx, cy, ring * k, paint);
            paint.PathEffect = null;
        }
        if (_user != null)
        {
            paint.Style = SKPaintStyle.Fill;
            paint.Color = Theme.Blue.WithAlpha(0x30);
            canvas.DrawCircle(cx, cy, 40 * r.Width / width, paint);
        }
        canvas.Restore();
    }
}
