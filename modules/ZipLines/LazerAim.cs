using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>A laser sight from the gun while the pointer is held, ending in a marker where it meets something.</summary>
public sealed class LazerAim : Behaviour
{
    public LineRenderer? line;
    public Transform? aim;
    public int collisionLayer = LayerMask.AllLayers;
    public Transform? gunTransform;
    public float maxDistance = 100f;

    protected override void OnCreate()
    {
        if (line != null) line.UseWorldSpace = true;
    }

    protected override void Update()
    {
        if (line == null) return;
        if (Input.GetPointerDown())
        {
            line.PositionCount = 2;
        }
        else if (Input.GetPointer())
        {
            // A press that began while the sight was off (the gun hidden) still draws it.
            if (line.PositionCount < 2) line.PositionCount = 2;
            line.SetPosition(0, Transform.Position);
            TryHit();
        }
        else if (Input.GetPointerUp())
        {
            Hide();
        }
    }

    protected override void OnDisable() => Hide();

    private void TryHit()
    {
        var gun = gunTransform ?? Transform;
        if (Physics.Raycast(gun.Position, gun.Forward, out var hit, maxDistance, collisionLayer))
        {
            if (aim != null)
            {
                aim.SceneObject.SetActive(true);
                aim.Position = hit.Point;
            }
            line!.SetPosition(1, hit.Point);
        }
        else
        {
            aim?.SceneObject.SetActive(false);
            line!.SetPosition(1, Transform.Position + gun.Forward * maxDistance);
        }
    }

    private void Hide()
    {
        aim?.SceneObject.SetActive(false);
        if (line != null) line.PositionCount = 0;
    }
}
