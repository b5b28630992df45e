using Orvanta.Platform.Core;

namespace Orvanta.Forms;

/// <summary>Runs <see cref="onShown"/> each time its element is shown: a form fills itself from the session when it opens.</summary>
public sealed class ShownHook : Component
{
    public Action? onShown;

    public override void OnEnable() => onShown?.Invoke();
}
