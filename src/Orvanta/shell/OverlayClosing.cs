namespace Orvanta;

/// <summary>How the user may leave an overlay made by <see cref="UiKit.Overlay"/>.</summary>
public enum OverlayClosing
{
    /// <summary>Only through its own controls; the back key passes to the screen beneath.</summary>
    OwnControls,

    /// <summary>A dialog: the back key or a tap on the dimmed area closes it.</summary>
    Dismissible,

    /// <summary>A wait (a loading panel): it keeps the back key from the screen beneath and closes itself.</summary>
    Blocking,
}
