namespace Orvanta.Forms;

/// <summary>Judges a field's value: null when it is accepted, else the message to show beside the field (pt-BR).</summary>
public delegate string? FieldValidator(string value);
