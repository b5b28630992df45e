using Orvanta.Platform.Core;

namespace Orvanta.Platform.Widgets;

/// <summary>
/// Helpers for <see cref="Component.OnCloned"/>: a reference into the cloned subtree is moved to the
/// copy; a reference outside it (a shared panel, a group elsewhere) is kept as it is.
/// </summary>
public static class CloneMap
{
    public static Element? Remap(this IReadOnlyDictionary<Element, Element> map, Element? element) =>
        element != null && map.TryGetValue(element, out var copy) ? copy : element;

    public static T? Remap<T>(this IReadOnlyDictionary<Element, Element> map, T? component) where T : class
    {
        if (component is not Component c || c.Element == null || !map.TryGetValue(c.Element, out var copy)) return component;
        // Clone copies the live components in order, so the index among them finds the twin.
        var index = 0;
        foreach (var other in c.Element.Components)
        {
            if (other.Destroyed) continue;
            if (ReferenceEquals(other, c)) break;
            index++;
        }
        return index < copy.Components.Count ? copy.Components[index] as T ?? component : component;
    }
}
