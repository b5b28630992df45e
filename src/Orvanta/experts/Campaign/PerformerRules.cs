namespace Orvanta;

/// <summary>
/// The Top Performer campaign's week rules: milestones at weeks 12, 36, 48 and 96; three weeks may be frozen
/// between weeks 12 and 36, four between 36 and 48 (less those already used before 36) and four between 48
/// and 96. Counts of weeks never go below zero, whatever the server sends.
/// </summary>
public static class PerformerRules
{
    public static readonly int[] Milestones = [12, 36, 48, 96];

    public const int Band12Marks = 3;
    public const int Band36Marks = 4;
    public const int Band48Marks = 4;

    /// <summary>Weeks still freezable in the three bands.</summary>
    public static (int Band12, int Band36, int Band48) Freezable(int weeks, int frozen12, int frozen36, int frozen48) => (
        weeks < 36 ? Math.Max(Band12Marks - frozen12, 0) : 0,
        weeks >= 36 ? Math.Max(Band36Marks - frozen12 - frozen36, 0) : 1,
        Math.Max(Band48Marks - frozen48, 0));

    /// <summary>Band 12–36: a frozen week always shows; a free one only while the brokerage is still in the band.</summary>
    public static bool Band12Shows(int index, int weeks, int frozen12) => index < frozen12 || weeks <= 36;

    /// <summary>
    /// Band 36–48: a frozen week always shows; the first mark always; the others, once the brokerage is past
    /// week 36, as many as the freezes left over from the band before allow.
    /// </summary>
    public static bool Band36Shows(int index, int weeks, int frozen12, int frozen36) =>
        index < frozen36 || index == 0 || (index < Band36Marks - frozen12 && weeks > 36);

    public static bool Reached(int weeks, int milestone) => weeks >= milestone;
}
