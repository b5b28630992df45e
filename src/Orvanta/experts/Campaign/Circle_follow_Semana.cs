using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>A <see cref="Circle_follow"/> that counts weeks: its value is the weeks over 100, written as the bare number.</summary>
public sealed class Circle_follow_Semana : Circle_follow
{
    protected override string Label(float value) => CampaignFormat.Whole(MathF.Max(value * 100, 0));

    public static new Circle_follow_Semana Build(Element parent, string name, float x, float y, float size) =>
        CircleGaugeBuilder.Build(parent, name, x, y, size, p => new Circle_follow_Semana { _bar = p.Bar, _button = p.Needle, porcento = p.Text });

    public static new Circle_follow_Semana Build(Element parent) => Build(parent, "Circle_follow_Semana", 130, 130, 260);
}
