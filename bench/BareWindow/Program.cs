using Raylib_cs;

// The start-up floor: a bare window that opens, shows one cleared frame and quits.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(450, 800, "floor");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.White);
Raylib.EndDrawing();
Raylib.CloseWindow();
