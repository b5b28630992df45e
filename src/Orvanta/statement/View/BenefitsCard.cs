/*
 * Builds a card with two labelled figures side by side, policies on the left and beneficiaries
 * from 300 units on, and stores both texts on the view, where FillCommissionAndBudget later writes
 * the numbers.
 */
using Orvanta.Platform.Core;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>The additional benefits of the exclusive programme: policies and beneficiaries.</summary>
internal static class BenefitsCard
{
    public static void Build(Element content, ExtratoView view, VariantLayout layout)
    {
        var card = Card(content, "BenefitsCard", 206);
        CardTitle(card, "BENEFÍCIOS ADICIONAIS", layout.Palette);
        view.exclusivosApolices = LabelledValue(card, "ExclusivosApolices", "Apólices", Inset, 84, 260);
        view.exclusivosBeneficios = LabelledValue(card, "ExclusivosBeneficios", "Beneficiados", Inset + 300, 84, Inner - 300);
    }
}
