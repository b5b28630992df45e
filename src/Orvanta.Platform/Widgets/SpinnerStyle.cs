/*
 * Chooses whether the spinner draws one arc or separate dots.
 */
namespace Orvanta.Platform.Widgets;

public enum SpinnerStyle { Arc, Dots }
