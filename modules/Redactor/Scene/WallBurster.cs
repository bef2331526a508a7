using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>The player's control: a tap on a wall asks that wall for its next chunk. Taps on the HUD, and the tap that started the show, burst nothing.</summary>
public sealed class WallBurster : Behaviour
{
    public Camera? mainCamera;
    public int mask = RedactorLayers.WallMask;

    /// <summary>Raised with the tapped wall when a tap burst a chunk of it.</summary>
    public SceneEvent<WallBurst> onHit = new();

    /// <summary>Raised with the screen point of a tap that found no wall standing under it.</summary>
    public SceneEvent<Vector2> onMiss = new();

    private int armedFrame = int.MaxValue;

    /// <summary>Where the last tap that burst a chunk met the wall.</summary>
    public Vector3 LastHit { get; private set; }

    /// <summary>Starts reading taps from the next frame on (the tap that started the level is not one).</summary>
    public void Arm() => armedFrame = Time.FrameCount + 1;

    public void Disarm() => armedFrame = int.MaxValue;

    protected override void Update()
    {
        if (Time.FrameCount < armedFrame || !Input.GetPointerDown() || Input.PointerOverUI) return;
        var camera = mainCamera ?? Camera.Main;
        var at = Input.PointerPosition;
        if (camera != null && Utils.TryGetPoint(out var hit, at, mask, camera)
            && hit.Collider?.GetComponentInParent<WallBurst>() is { } wall && wall.Hit())
        {
            LastHit = hit.Point;
            onHit.Invoke(wall);
            return;
        }
        onMiss.Invoke(at);
    }
}
