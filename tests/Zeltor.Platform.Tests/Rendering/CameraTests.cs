/*
 * Checks how a camera maps between world and screen, and which camera the engine picks as main and
 * as view camera. The projection tests use MakeCamera, which loads one tagged camera and runs a
 * frame, then compare results on a 540 by 960 screen with its origin at the bottom left. The
 * selection tests load two cameras and toggle them, reading Camera.Main and ViewCamera straight
 * after each change, with no step between.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private Camera MakeCamera(Vector3 position, Vector3 euler, bool ortho = false, float fov = 60f)
    {
        Camera cam = null!;
        host.Load("s", _ =>
        {
            var o = new SceneObject("Cam") { Tag = Camera.MainCameraTag };
            o.Transform.Position = position;
            o.Transform.EulerAngles = euler;
            cam = o.AddComponent<Camera>();
            cam.Orthographic = ortho;
            cam.FieldOfView = fov;
        });
        host.Step();
        return cam;
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, false)]
    [InlineData(3f, 5f, -10f, 20f, 30f, 0f, false)]
    [InlineData(-2f, 8f, 4f, 60f, -135f, 10f, false)]
    [InlineData(1f, 2f, -6f, 10f, 45f, 0f, true)]
    public void ScreenRayThroughAWorldPointHitsIt(float px, float py, float pz, float ex, float ey, float ez, bool ortho)
    {
        var cam = MakeCamera(new Vector3(px, py, pz), new Vector3(ex, ey, ez), ortho);
        // Off the view axis in both directions, so a flipped or swapped screen axis would make the
        // ray miss.
        var target = cam.Transform.Position + cam.Transform.Forward * 12f + cam.Transform.Right * 2f - cam.Transform.Up * 1.5f;

        var screen = cam.WorldToScreenPoint(target);
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var back = cam.ScreenToWorldPoint(screen);

        Assert.True(screen.Z > 0f);
        // Projects the target onto the ray to find the nearest point on it; this holds only if
        // ray.Direction has unit length.
        var closest = ray.Origin + ray.Direction * Vector3.Dot(target - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(closest, target) < 1e-3f, $"ray misses by {Vector3.Distance(closest, target)}");
        Assert.True(Vector3.Distance(back, target) < 1e-3f);
    }

    [Theory]
    [InlineData(0f, 0f, 270f, 480f)]
    [InlineData(1f, 1f, 540f, 960f)]
    [InlineData(-1f, -1f, 0f, 0f)]
    [InlineData(-1f, 0.5f, 0f, 720f)]
    public void PointsAtTheViewEdgesLandOnTheScreenEdgesFromTheBottomLeft(float ndcX, float ndcY, float expectX, float expectY)
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        // Half of the default 60 degree vertical field of view.
        float tan = MathF.Tan(30f * MathX.Deg2Rad), depth = 4f;
        // Inverts the projection by hand: height scales with the tangent and depth, and width also
        // with the aspect ratio. For (1, 1) at depth 4 the point is about (1.30, 2.31, 4), which
        // must land on (540, 960).
        var s = cam.WorldToScreenPoint(new Vector3(ndcX * tan * 540f / 960f * depth, ndcY * tan * depth, depth));
        Assert.Equal(expectX, s.X, 2);
        Assert.Equal(expectY, s.Y, 2);
        Assert.Equal(depth, s.Z, 5);
    }

    [Fact]
    public void TopOfTheScreenLooksUpAndTheRayStartsOnTheNearPlane()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var ray = cam.ScreenPointToRay(new Vector2(270f, 960f));
        Assert.True(ray.Direction.Y > 0f);
        // The camera looks along +Z, so the slope of the top centre ray is the tangent of half the
        // field of view, about 0.577.
        Assert.Equal(MathF.Tan(30f * MathX.Deg2Rad), ray.Direction.Y / ray.Direction.Z, 4);
        Assert.Equal(cam.NearClipPlane, ray.Origin.Z, 4);
    }

    [Fact]
    public void MainCameraPrefersTheTaggedOneAndFollowsEnabling()
    {
        Camera plain = null!, tagged = null!;
        host.Load("s", _ =>
        {
            plain = new SceneObject("A").AddComponent<Camera>();
            tagged = new SceneObject("B") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        });
        // The tagged camera wins although the untagged one was created first.
        Assert.Same(tagged, Camera.Main);
        tagged.Enabled = false;
        Assert.Same(plain, Camera.Main);
        // Deactivating the object counts like disabling the component, which leaves no candidate.
        plain.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void LastEnabledCameraOfEqualDepthIsTheViewCamera()
    {
        Camera main = null!, close = null!;
        host.Load("s", _ =>
        {
            main = new SceneObject("Main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            main.Depth = -1f;
            var closeUp = new SceneObject("CloseUp");
            close = closeUp.AddComponent<Camera>();
            // Kept inactive during loading so that the main camera is the view camera until this
            // one is switched on.
            closeUp.SetActive(false);
        });
        Assert.Same(main, host.Engine.Render.ViewCamera);
        close.SceneObject.SetActive(true);
        Assert.Same(close, host.Engine.Render.ViewCamera);
        // The tag alone decides Camera.Main here, so taking over the view does not change it.
        Assert.Same(main, Camera.Main);
    }
}
