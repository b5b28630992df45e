namespace Orvanta.Desktop;

/// <summary>
/// Work that the first frame does not need (the embedded demo server, which nothing asks before the user
/// presses "Entrar") waits until that frame is on screen, so the login appears sooner and start-up keeps
/// fewer cores busy. After <see cref="LongestWait"/> it goes ahead anyway (a window that is never shown).
/// </summary>
internal static class StartupGate
{
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(3);

    private static readonly TaskCompletionSource Shown = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes when the first frame has been shown, or after <see cref="LongestWait"/>.</summary>
    public static Task FirstFrame => Task.WhenAny(Shown.Task, Task.Delay(LongestWait));

    public static void FirstFrameShown() => Shown.TrySetResult();
}
