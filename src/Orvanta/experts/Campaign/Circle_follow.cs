using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// A round needle gauge: a three-quarter ring filled to the value, a needle over it and the value in its
/// middle as a percent. Every frame the needle follows the ring's value. The value is drawn as it is (5 %
/// draws 5 %); only the ring and the needle stop at the ends of the scale, and the needle turns steadily with
/// the value, so a larger value never stands behind a smaller one.
/// </summary>
public class Circle_follow : Component
{
    /// <summary>The gauge's value as a fraction of its scale (1 is the top); what the ring shows.</summary>
    public float Value;

    /// <summary>The ring that shows the value.</summary>
    public required Image _bar;

    /// <summary>The needle, turned about the gauge's centre.</summary>
    public required RectTransform _button;

    public required Text porcento;

    public override void Update() => Follow();

    /// <summary>Draws the ring, the needle and the text from <see cref="Value"/>.</summary>
    public void Follow()
    {
        _bar.FillAmount = CampaignGeometry.GaugeFill(Value) * CampaignGeometry.RingShare;
        _button.Rotation = CampaignGeometry.NeedleAngle(Value);
        porcento.Content = Label(Value);
    }

    /// <summary>The value as the gauge writes it.</summary>
    protected virtual string Label(float value) => CampaignFormat.Percent(value);

    /// <summary>Builds a gauge of the given diameter centred at a point of its parent (y down from the top-left).</summary>
    public static Circle_follow Build(Element parent, string name, float x, float y, float size) =>
        CircleGaugeBuilder.Build(parent, name, x, y, size, p => new Circle_follow { _bar = p.Bar, _button = p.Needle, porcento = p.Text });

    /// <summary>Builds a gauge at the top-left corner of its parent.</summary>
    public static Circle_follow Build(Element parent) => Build(parent, "Circle_follow", 130, 130, 260);
}
