/*
 * Checks that camera and material tweens reach their end values and that destroying the camera
 * ends its tween. The tests step the inherited host and then read the engine objects directly.
 */
namespace Zeltor.Platform.Tests.Tweening;

[Collection(EngineCollection.Name)]
public sealed class RenderTweenTests : TweenTestBase
{
    [Fact]
    public void FieldOfViewAndMaterialColourTweensReachTheirEnds()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var material = new Material("paint");
        var fov = camera.TweenFieldOfView(30f, 0.5f).SetEase(Ease.Linear);
        material.TweenColor(Color.Red, 0.5f).SetEase(Ease.Linear);
        material.TweenColor(Color.Blue, 0.5f, Material.EmissionColorName);
        Seconds(0.25f);
        // Half of 0.5 s with linear ease is the midpoint: a new camera starts at 60, so 60 to 30
        // gives 45, and a white material gives (1, 0.5, 0.5) on its way to red.
        Assert.Equal(45f, camera.FieldOfView, 1e-4f);
        Assert.Equal(new Color(1f, 0.5f, 0.5f), material.Color);
        Seconds(0.25f);
        Assert.False(fov.IsActive);
        Assert.Equal(Color.Red, material.GetColor(Material.BaseColor));
        Assert.Equal(Color.Blue, material.EmissionColor);
    }

    [Fact]
    public void AFieldOfViewTweenDiesWithItsCamera()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var fov = camera.TweenFieldOfView(10f, 1f);
        Seconds(0.25f);
        EngineObject.Destroy(camera);
        Seconds(0.25f);
        Assert.False(fov.IsActive);
    }
}
