using System.Diagnostics;
using Zeltor.Platform;
using Zeltor.Platform.Desktop;

// Opens a small real window and counts the pointer presses, releases and Esc presses the desktop input reports,
// while each frame is made slow on purpose (a low frame rate), so a quick click lands between two polls.
// Prints "ready" once the window is open and the counts when Q is pressed or the time limit is reached.
int frameMs = args.Length > 0 ? int.Parse(args[0]) : 50;
double limitSeconds = args.Length > 1 ? double.Parse(args[1]) : 30;

using var window = new DesktopWindow(new WindowOptions
{
    Width = 320,
    Height = 240,
    Title = "input probe",
    Msaa = false,
    VSync = false,
    TargetFps = 1000,
    FitToMonitor = false,
});
var input = new DesktopInput();
var frame = default(InputFrame);
int presses = 0, releases = 0, escapes = 0;
var clock = Stopwatch.StartNew();
Console.WriteLine("ready");
while (!window.ShouldClose && clock.Elapsed.TotalSeconds < limitSeconds)
{
    frame = input.Poll(in frame);
    if (frame.Pressed(PointerButton.Primary)) presses++;
    if (frame.Released(PointerButton.Primary)) releases++;
    if (frame.KeysPressed.Contains(Key.Escape)) escapes++;
    if (frame.KeysPressed.Contains(Key.Q)) break;
    window.BeginFrame(new Color(0.2f, 0.3f, 0.4f, 1f));
    window.EndFrame();
    Thread.Sleep(frameMs);
}
Console.WriteLine($"presses {presses} releases {releases} escapes {escapes}");
