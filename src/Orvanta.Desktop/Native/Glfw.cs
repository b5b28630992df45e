/*
 * Turns symbol offsets read from the loaded raylib library's file into callable GLFW pointers.
 * TryLoad loads the library, has LoadedPath find its file in the process's memory map, and passes
 * that file to ElfSymbols.Find. It then adds each offset to the load address and fills the pointer
 * fields, or returns null with a reason. WindowEvents.Install uses the result to put its callbacks
 * in front of the library's own.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvanta.Desktop.Native;

/// <summary>
/// The GLFW functions inside the window library. It links GLFW in without exporting it, so the functions are
/// found through the library's own symbol table: the offset of an exported raylib function tells where the
/// library was loaded, and two such functions must agree before any address is trusted.
/// </summary>
internal sealed unsafe class Glfw
{
    /// <summary>
    /// The first two names are exported and serve to compute the load address; the others become
    /// pointers. A function added to the class needs its name here too, or the lookup in At throws
    /// KeyNotFoundException, which TryLoad does not catch.
    /// </summary>
    private static readonly string[] Names =
    [
        "InitWindow", "PollInputEvents", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback",
        "glfwSetCharCallback", "glfwSetScrollCallback", "glfwSetCursorPosCallback", "glfwSetWindowRefreshCallback",
        "glfwSetFramebufferSizeCallback", "glfwWaitEventsTimeout", "glfwPostEmptyEvent", "glfwMakeContextCurrent",
    ];

    /// <summary>
    /// Gives the window whose context is current on the calling thread, or 0 when there is none.
    /// </summary>
    public delegate* unmanaged[Cdecl]<nint> GetCurrentContext;
    /// <summary>
    /// This and the other setters take a window and a callback address and return the callback
    /// replaced, 0 if none, which WindowEvents keeps so it can pass events on.
    /// </summary>
    public delegate* unmanaged[Cdecl]<nint, nint, nint> SetMouseButtonCallback;
    public delegate* unmanaged[Cdecl]<nint, nint, nint> SetKeyCallback;
    public delegate* unmanaged[Cdecl]<nint, nint, nint> SetCharCallback;
    public delegate* unmanaged[Cdecl]<nint, nint, nint> SetScrollCallback;
    public delegate* unmanaged[Cdecl]<nint, nint, nint> SetCursorPosCallback;
    public delegate* unmanaged[Cdecl]<nint, nint, nint> SetWindowRefreshCallback;
    public delegate* unmanaged[Cdecl]<nint, nint, nint> SetFramebufferSizeCallback;
    /// <summary>
    /// The timeout is in seconds.
    /// </summary>
    public delegate* unmanaged[Cdecl]<double, void> WaitEventsTimeout;
    public delegate* unmanaged[Cdecl]<void> PostEmptyEvent;
    public delegate* unmanaged[Cdecl]<nint, void> MakeContextCurrent;

    private Glfw() { }

    /// <summary>The functions, or null (with the reason) when this library build does not let us find them.</summary>
    public static Glfw? TryLoad(out string reason)
    {
        try
        {
            // Loading comes first because the memory map lists only libraries already mapped.
            var handle = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var path = LoadedPath("raylib");
            if (path == null) { reason = "the window library's file is not among the loaded ones"; return null; }
            var symbols = ElfSymbols.Find(path, Names);
            // Also the outcome when Find rejects the file's header and returns an empty result.
            if (!symbols.TryGetValue("InitWindow", out var initWindow) || !symbols.TryGetValue("PollInputEvents", out var pollInput))
            {
                reason = path + " carries no symbol table";
                return null;
            }
            // Load address = address in memory minus offset in the file: an export at
            // 0x7F0000012000 with offset 0x12000 gives 0x7F0000000000.
            var baseA = NativeLibrary.GetExport(handle, "InitWindow") - (nint)initWindow;
            var baseB = NativeLibrary.GetExport(handle, "PollInputEvents") - (nint)pollInput;
            if (baseA != baseB) { reason = "the symbol table of " + path + " does not match the loaded library"; return null; }
            // All or nothing: one absent name rejects the whole set, so no caller meets a null
            // pointer.
            var missing = Names.Where(n => !symbols.ContainsKey(n)).ToList();
            if (missing.Count > 0) { reason = "not in the library: " + string.Join(", ", missing); return null; }
            nint At(string name) => baseA + (nint)symbols[name];
            reason = "";
            return new Glfw
            {
                GetCurrentContext = (delegate* unmanaged[Cdecl]<nint>)At("glfwGetCurrentContext"),
                SetMouseButtonCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)At("glfwSetMouseButtonCallback"),
                SetKeyCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)At("glfwSetKeyCallback"),
                SetCharCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)At("glfwSetCharCallback"),
                SetScrollCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)At("glfwSetScrollCallback"),
                SetCursorPosCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)At("glfwSetCursorPosCallback"),
                SetWindowRefreshCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)At("glfwSetWindowRefreshCallback"),
                SetFramebufferSizeCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)At("glfwSetFramebufferSizeCallback"),
                WaitEventsTimeout = (delegate* unmanaged[Cdecl]<double, void>)At("glfwWaitEventsTimeout"),
                PostEmptyEvent = (delegate* unmanaged[Cdecl]<void>)At("glfwPostEmptyEvent"),
                MakeContextCurrent = (delegate* unmanaged[Cdecl]<nint, void>)At("glfwMakeContextCurrent"),
            };
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            // Other exception types pass through to the caller.
            reason = ex.Message;
            return null;
        }
    }

    /// <summary>The file a loaded library was mapped from, by its name.</summary>
    private static string? LoadedPath(string name)
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps)) return null;
        foreach (var line in File.ReadLines(maps))
        {
            // The path runs from the first slash to the line's end; mappings without a file have
            // none.
            var slash = line.IndexOf('/');
            if (slash < 0) continue;
            var path = line[slash..];
            // A prefix match, so versioned names such as libraylib.so.5 are accepted too.
            if (Path.GetFileName(path).StartsWith("lib" + name + ".so", StringComparison.Ordinal)) return path;
        }
        return null;
    }
}
