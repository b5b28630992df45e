namespace Orvanta.Platform.Widgets;

/// <summary>The weights of the app's type family.</summary>
public enum FontWeight { Regular, Medium, SemiBold, Bold }
