using System.Numerics;
using Zeltor.Platform.Desktop;

namespace Zeltor.Kit.Tests.Props;

/// <summary>
/// Draws the prop gallery in a real window from a few viewpoints and saves the pictures for a person to look at:
/// `ZELTOR_GALLERY_DIR=/tmp/gallery xvfb-run -a -s "-screen 0 1280x1200x24" dotnet test tests/Zeltor.Kit.Tests --filter PropGalleryPictures`.
/// Skipped unless that folder is named and a display exists.
/// </summary>
public sealed class PropGalleryPictures : KitTest
{
    private static readonly (string Name, Vector3 From, Vector3 At)[] Views =
    [
        ("gallery", PropGallery.CameraPosition, PropGallery.CameraLookAt),
        ("vehicles", new Vector3(-7f, 5f, -9f), new Vector3(0f, 1.2f, 3f)),
        ("street", new Vector3(-10f, 8f, 8f), new Vector3(-1f, 0.5f, 18f)),
        ("nature", new Vector3(10f, 9f, 9f), new Vector3(3f, 0.5f, 23f)),
        ("buildings", new Vector3(0f, 12f, 14f), new Vector3(0f, 5f, 36f)),
    ];

    [SkippableFact]
    public void Saves_the_gallery_views()
    {
        var dir = Environment.GetEnvironmentVariable("ZELTOR_GALLERY_DIR");
        Skip.If(string.IsNullOrEmpty(dir), "set ZELTOR_GALLERY_DIR to save the pictures");
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");
        Directory.CreateDirectory(dir!);
        Host.Load(PropGallery.SceneName, PropGallery.Build);
        using var window = new DesktopWindow(new WindowOptions { VSync = false });
        using var painter = new Painter();
        using var renderer = new SceneRenderer(painter);
        var camera = EngineObject.FindFirstObjectOfType<Camera>()!;
        foreach (var (name, from, at) in Views)
        {
            camera.Transform.Position = from;
            camera.Transform.LookAt(at);
            for (int i = 0; i < 3; i++)
            {
                Host.Step();
                window.BeginFrame(Color.Black);
                renderer.Draw(Engine);
                if (i == 2) Assert.True(window.SaveScreenshot(Path.Combine(dir!, name + ".png")));
                window.EndFrame();
            }
        }
        Assert.Equal(0, window.GlErrors);
        Assert.Empty(Errors);
    }
}
