using System.Reflection;
using System.Runtime.CompilerServices;
using Orvanta.Platform.Core;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Desktop;

/// <summary>
/// Shortens the way to the first frame: while the main thread opens the window, other cores compile the
/// app's methods ahead of their first call and load the type faces, so building and drawing the login
/// screen finds them ready.
/// </summary>
internal static class StartupWarmup
{
    public static Task Begin() => Task.Run(() =>
    {
        var fonts = Task.Run(WarmFonts);
        var assemblies = new[] { typeof(App).Assembly, typeof(Login).Assembly, typeof(StartupWarmup).Assembly };
        var methods = assemblies.SelectMany(SafeTypes)
            .Where(t => !t.IsGenericTypeDefinition && !t.IsInterface)
            .SelectMany(t => t.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
                                          BindingFlags.Public | BindingFlags.NonPublic)
                .Concat<MethodBase>(t.GetConstructors(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)))
            .Where(m => !m.IsAbstract && !m.ContainsGenericParameters && m.GetMethodBody() != null)
            .ToArray();
        Parallel.ForEach(methods, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 2) }, m =>
        {
            try { RuntimeHelpers.PrepareMethod(m.MethodHandle); }
            catch (Exception ex) when (ex is ArgumentException or BadImageFormatException or InvalidOperationException or TypeLoadException) { }
        });
        fonts.Wait();
    });

    private static Type[] SafeTypes(Assembly a)
    {
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null).ToArray()!; }
    }

    private static void WarmFonts()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            var font = FontLibrary.Font(weight, false, 30);
            surface.Canvas.DrawText("Acesse sua conta ã", 0, 30, SKTextAlign.Left, font, new SKPaint());
        }
    }
}
