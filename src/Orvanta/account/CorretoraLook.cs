using SkiaSharp;

namespace Orvanta;

/// <summary>The brokerage form in the colours of the brokerage's group, with texts that read on them.</summary>
public static class CorretoraLook
{
    public const float ChipHeight = 72;
    public const float ChipGap = 16;
    public const float PackageCardHeight = 148;

    /// <summary>The group's colour: private black, exclusive blue, special green; the app's blue for any other.</summary>
    public static SKColor Accent(string? group) => group switch
    {
        ProgrammeGroups.Private => Theme.Private,
        ProgrammeGroups.Exclusive => Theme.Exclusive,
        ProgrammeGroups.Special => Theme.Special,
        _ => Theme.Blue,
    };

    /// <summary>The text on a fill of the group's colour (ink on the special green, white on the others).</summary>
    public static SKColor OnAccent(string? group) => Contrast.TextOn(Accent(group), SKColors.White);

    /// <summary>The group's colour as text on white, or the ink where it would not read (the special green).</summary>
    public static SKColor AccentText(string? group) => Contrast.TextOn(Theme.Surface, Accent(group));
}
