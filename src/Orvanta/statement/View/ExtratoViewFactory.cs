using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// Builds the statement panels. Every panel is a full-screen scroll area: the group's header band with the
/// brokerage name and period, then white figure cards. All panels share the goal, billing, ranking and dial
/// cards; the rest depends on the variant:
///
/// | variant       | commission (old/new blocks) | sales value | accelerators | small-co. life | benefits | budget (balance) | awards | last year | 2018/19 elements |
/// |---------------|-----------------------------|-------------|--------------|----------------|----------|------------------|--------|-----------|------------------|
/// | Special       | -                           | -           | yes          | yes            | -        | yes (yes)        | yes    | yes       | note             |
/// | Private       | both                        | -           | -            | -              | -        | yes (yes)        | yes    | yes       | note             |
/// | Private_2     | both                        | yes         | -            | yes            | -        | yes (yes)        | yes    | -         | note             |
/// | Private_3     | both                        | yes         | yes          | yes            | -        | yes (yes)        | yes    | yes       | note             |
/// | Private_0     | -                           | -           | yes          | -              | -        | yes (-)          | -      | yes       | note             |
/// | Exclusive     | both                        | -           | -            | -              | yes      | yes (-)          | yes    | yes       | note             |
/// | Exclusive_2   | both                        | yes         | -            | yes            | yes      | yes (yes)        | yes    | -         | note             |
/// | Exclusive_3   | both                        | yes         | yes          | -              | yes      | yes (yes)        | yes    | yes       | note             |
/// | Exclusive_0   | -                           | -           | yes          | -              | yes      | -                | -      | yes       | note             |
/// | Global        | -                           | -           | yes          | -              | -        | -                | yes    | yes       | note             |
/// | SpecialOld    | -                           | -           | yes          | -              | -        | yes (-)          | -      | -         | note             |
/// | PrivateOld    | old only                    | -           | yes          | -              | -        | yes (-)          | -      | -         | note + label     |
/// | ExclusiveOld  | old only                    | -           | yes          | -              | yes      | yes (-)          | -      | -         | note + label     |
/// | GlobalOld     | -                           | -           | yes          | -              | -        | -                | -      | -         | note             |
///
/// The package model label comes with the commission card. The elements of the 2018/2019 programme
/// (<see cref="ExtratoView.toHide2020"/>) are the programme note on every panel and, on the "Old" panels,
/// the package model label too. The "Old" panels have no below-goal flag on the bar.
/// </summary>
public static class ExtratoViewFactory
{
    /// <summary>Builds one complete panel under <paramref name="parent"/>, filling it; the panel's element is the view's.</summary>
    public static ExtratoView Build(Element parent, ExtratoVariant variant)
    {
        var layout = VariantLayout.For(variant);
        var root = UiKit.Panel(parent, "view" + variant, Theme.Background);
        root.Rect.Stretch();
        var view = root.AddComponent<ExtratoView>();

        view.scrollView = WidgetFactory.ScrollView(root, "ScrollView", 24, new Padding(32, 32, 0, 56));
        view.scrollView.Rect.Stretch();
        view.scrollView.ScrollSensitivity = 90;
        var content = view.scrollView.Content!;
        // The cards keep the phone column's width, centred, however wide the window.
        var column = content.GetComponent<VerticalLayoutGroup>()!;
        column.ControlChildHeight = false;
        column.ControlChildWidth = false;
        column.ChildForceExpandWidth = false;
        column.ChildAlignment = Alignment.UpperCenter;

        StatementHeaderBand.Build(content, view, layout);
        var start = content.AddChild("HeaderSpace");
        start.Rect.SizeDelta = new(StatementKit.CardWidth, StatementHeaderBand.CardsStart - 24);

        GoalCard.Build(content, view, layout);
        BillingCard.Build(content, view, layout);
        RankingCard.Build(content, view, layout);
        DialsCard.Build(content, view, layout);
        if (layout.Commission != CommissionBlocks.None) CommissionCard.Build(content, view, layout);
        if (layout.Awards) AwardsCard.Build(content, view, layout);
        if (layout.Accelerators) AcceleratorsCard.Build(content, view, layout);
        if (layout.SmallCompanyLife) SmallCompanyLifeBlock.Build(content, view, layout);
        if (layout.Benefits) BenefitsCard.Build(content, view, layout);
        if (layout.Budget) BudgetCard.Build(content, view, layout);
        OldProgrammeNote.Build(content, view, layout);
        return view;
    }

    /// <summary>The panel for a statement entry's group, date and package; null for a group without one.</summary>
    public static ExtratoVariant? VariantFor(string? group, DateTime period, float package)
    {
        var old = period < new DateTime(2018, 12, 31);
        return group?.ToLowerInvariant() switch
        {
            ProgrammeGroups.Special => old ? ExtratoVariant.SpecialOld : ExtratoVariant.Special,
            ProgrammeGroups.Global => old ? ExtratoVariant.GlobalOld : ExtratoVariant.Global,
            ProgrammeGroups.Private => old ? ExtratoVariant.PrivateOld
                : package == 1f ? ExtratoVariant.Private : package == 2f ? ExtratoVariant.Private_2
                : package == 3f ? ExtratoVariant.Private_3 : ExtratoVariant.Private_0,
            ProgrammeGroups.Exclusive => old ? ExtratoVariant.ExclusiveOld
                : package == 1f ? ExtratoVariant.Exclusive : package == 2f ? ExtratoVariant.Exclusive_2
                : package == 3f ? ExtratoVariant.Exclusive_3 : ExtratoVariant.Exclusive_0,
            _ => null,
        };
    }
}
