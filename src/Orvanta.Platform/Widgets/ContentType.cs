namespace Orvanta.Platform.Widgets;

/// <summary>What an input field accepts: any text, digits only, or a password shown masked.</summary>
public enum ContentType { Standard, IntegerNumber, Password }
