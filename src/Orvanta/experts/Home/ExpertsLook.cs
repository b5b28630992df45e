using Orvanta.Data;
using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// How the experts home is dressed for one audience: the top bar, the accent of the tinted elements, the logo,
/// the names of its content and rules children and the words that name it. Text colours are chosen against
/// the bar and the accent so that they always read.
/// </summary>
public sealed record ExpertsLook(SKColor Top, SKColor Accent, VectorIcon Logo, string Content, string Rules, string Label)
{
    /// <summary>The bar before the user is known, and of a role without a look of its own.</summary>
    public static readonly SKColor NeutralTop = new(183, 183, 183);
    public static readonly SKColor NeutralAccent = new(59, 63, 67);

    public static readonly ExpertsLook Neutral = new(NeutralTop, NeutralAccent, ExpertsLogos.Default, "", "", "Experts");

    /// <summary>Text on the top bar.</summary>
    public SKColor TopInk => Contrast.TextOn(Top, SKColors.White);

    /// <summary>Text on the accent.</summary>
    public SKColor AccentInk => Contrast.TextOn(Accent, SKColors.White);

    /// <summary>The look of a user: a specialist brokerage by its category, the managers by role.</summary>
    public static ExpertsLook For(ExUser? user) => user?.role_id switch
    {
        ExpertsRoles.SpecialistBrokerage => ForGroup(user.grupo_expert),
        ExpertsRoles.Lu => new(new SKColor(70, 120, 60), new SKColor(46, 84, 38), ExpertsLogos.Default,
            "content_LU", "LU", "LU"),
        ExpertsRoles.AgencyManager => new(new SKColor(197, 102, 20), new SKColor(140, 70, 10), ExpertsLogos.Default,
            "content_LA", "LA", "Gerente de agência"),
        ExpertsRoles.TopManager => new(Theme.Navy, Theme.Blue, ExpertsLogos.Default, "content_LA", "LA", "Gestor"),
        _ => Neutral,
    };

    /// <summary>A specialist brokerage's look by category; an unknown category keeps the neutral bar.</summary>
    public static ExpertsLook ForGroup(string? group) => group switch
    {
        ExpertsGroups.Premium => new(new SKColor(28, 150, 216), new SKColor(28, 150, 216), ExpertsLogos.Premium,
            "content_Premium", ExpertsGroups.Premium, ExpertsGroups.Premium),
        ExpertsGroups.Specialist => new(new SKColor(175, 203, 58), new SKColor(175, 203, 58), ExpertsLogos.Specialist,
            "content_Specialist", ExpertsGroups.Specialist, ExpertsGroups.Specialist),
        ExpertsGroups.Excellence => new(new SKColor(116, 120, 123), new SKColor(181, 182, 184), ExpertsLogos.Excellence,
            "content_Excellence", ExpertsGroups.Excellence, ExpertsGroups.Excellence),
        _ => Neutral,
    };

    /// <summary>The tint of a brokerage row by its category; null keeps the template's colour.</summary>
    public static SKColor? RowTint(string? group) => group switch
    {
        ExpertsGroups.Excellence => new SKColor(177, 178, 180),
        ExpertsGroups.Premium => new SKColor(0, 150, 216),
        ExpertsGroups.Specialist => new SKColor(175, 203, 58),
        _ => null,
    };

    public static readonly SKColor AgencyTint = new(197, 102, 20);
    public static readonly SKColor LuTint = new(70, 120, 60);
}
