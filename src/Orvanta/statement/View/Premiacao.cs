using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The award block of a statement panel: the brokerage's positions in the new-sales and billing award
/// rankings, which one is its best, and what is missing to each award. A panel without the block has no
/// <see cref="Tela"/> and the rest stays empty.
/// </summary>
public sealed class Premiacao
{
    /// <summary>The block itself; null on panels without awards.</summary>
    public Element? Tela;

    /// <summary>Marks new sales as the best ranking.</summary>
    public Element? VN_img_rnk;

    /// <summary>Shown when an amount is missing to the new-sales award.</summary>
    public Element? VN_img_dif;
    public Text? VN_rnk;
    public Text? VN_dif;

    /// <summary>Marks billing as the best ranking.</summary>
    public Element? FAT_img_rnk;

    /// <summary>Shown when an amount is missing to the billing award.</summary>
    public Element? FAT_img_dif;
    public Text? FAT_rnk;
    public Text? FAT_dif;
}
