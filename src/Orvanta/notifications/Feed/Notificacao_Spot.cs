using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>A ranking-place row of the feed's screen: the place's text and its number. It carries no behaviour.</summary>
public sealed class Notificacao_Spot : Component
{
    public Text? Spot;
    public int Spot_Number;
}
