using Raylib_cs;

// The floors the app is measured against. No argument: a bare window that opens, shows one cleared frame and
// quits (start-up). "idle": a bare window that shows one frame and then only waits for events until closed.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(420, 720, "floor");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.White);
Raylib.EndDrawing();
if (args.Length > 0 && args[0] == "idle")
{
    Console.WriteLine("idle");
    Raylib.EnableEventWaiting();
    while (!Raylib.WindowShouldClose())
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.White);
        Raylib.EndDrawing();
    }
}
Raylib.CloseWindow();
