using Orvanta.ArTargets;

// Draws the printed targets, their PDFs, the target set the app unpacks on first start and the demo
// camera picture. Run from the repository: dotnet run --project tools/Orvanta.ArTargets [folder]
var folder = args.Length > 0 ? args[0] : Path.Combine("assets", "StreamingAssets", "ar");
var font = TargetSet.FindFont(Directory.GetCurrentDirectory());
if (font == null) Console.Error.WriteLine("assets/fonts/Inter-Bold.otf not found: the names use the default typeface");
TargetFiles.WriteAll(folder, font);
DemoCamera.Write(Path.Combine(folder, "demo-camera.png"), TargetSet.Designs[1], font);
Console.WriteLine("Wrote the target set to " + Path.GetFullPath(folder));
