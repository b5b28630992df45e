using Raylib_cs;
using SkiaSharp;

// The floors the app is measured against. No argument: a bare window that opens, clears a Skia surface of the
// window's size, uploads it to a texture, shows that one frame and quits (start-up). "idle": the same first
// frame, then it only waits for events until closed.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(420, 720, "floor");
int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
using (var canvas = new SKCanvas(bitmap))
{
    canvas.Clear(new SKColor(0xF4, 0xF6, 0xFA));
    canvas.Flush();
}
var image = Raylib.GenImageColor(w, h, Color.White);
var texture = Raylib.LoadTextureFromImage(image);
Raylib.UnloadImage(image);
unsafe { Raylib.UpdateTexture(texture, (void*)bitmap.GetPixels()); }
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.White);
Raylib.DrawTexture(texture, 0, 0, Color.White);
Raylib.EndDrawing();
Console.WriteLine("first-frame");
if (args.Length > 0 && args[0] == "idle")
{
    Console.WriteLine("idle");
    Raylib.EnableEventWaiting();
    while (!Raylib.WindowShouldClose())
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.White);
        Raylib.DrawTexture(texture, 0, 0, Color.White);
        Raylib.EndDrawing();
    }
}
Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
