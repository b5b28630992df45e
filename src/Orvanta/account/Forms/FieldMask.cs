namespace Orvanta.Forms;

/// <summary>
/// Shapes what the user typed into what the field shows: drops what does not belong and adds the separators.
/// A mask is applied on every edit, so it must be stable: masking its own output gives the same text back.
/// </summary>
public delegate string FieldMask(string typed);
