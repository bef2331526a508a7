using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>
/// The finger over the grill: the spatula follows it on the drag plane; a press picks up the piece under it; holding
/// past the dead zone carries the piece along the plane; letting go drops it under physics; a release inside the dead
/// zone is a tap, which flips the piece.
/// </summary>
public sealed class DragAndDrop : Behaviour
{
    /// <summary>Layers of the food colliders.</summary>
    public int dragLayer = 1;

    /// <summary>The drag plane: through this point, facing along its up axis.</summary>
    public Transform? touchplane;

    /// <summary>Follows the finger on the drag plane.</summary>
    public Transform? spatula;

    /// <summary>Seconds a press must last to count as a hold rather than a tap.</summary>
    public float deadZone = 0.5f;

    /// <summary>A hold passed the dead zone on a piece: it follows the finger now.</summary>
    public SceneEvent<RigidBody> onGrabMeat = new();

    /// <summary>A handled piece was let go.</summary>
    public SceneEvent<RigidBody> onReleaseMeat = new();

    /// <summary>A press ended inside the dead zone (on a piece or not).</summary>
    public SceneEvent onTap = new();

    private Camera? mainCamera;
    private RigidBody? selected;
    private float dragTime;
    private bool grabed;
    private bool pressed;

    public RigidBody? Selected => selected;

    public float DragTime => dragTime;

    public bool Grabed => grabed;

    protected override void OnCreate() => mainCamera = Camera.Main;

    protected override void OnDisable()
    {
        // A level that ends mid-drag drops the piece rather than leave it hanging in the air.
        if (selected != null) ReleaseMeat();
        grabed = false;
        pressed = false;
        dragTime = 0f;
    }

    protected override void Update()
    {
        mainCamera ??= Camera.Main;
        if (mainCamera == null || touchplane == null) return;
        var ray = mainCamera.ScreenPointToRay(Input.PointerPosition);
        var plane = new Zeltor.Platform.Plane(touchplane.Up, touchplane.Position);
        if (!plane.Raycast(ray, out float enter)) return;
        var point = ray.GetPoint(enter);
        if (spatula != null) spatula.Position = point;

        if (Input.GetPointerDown() && !Input.PointerOverUI)
        {
            pressed = true;
            if (Physics.Raycast(ray, out var hit, float.PositiveInfinity, dragLayer, QueryTriggerInteraction.Ignore)) GrabMeat(hit);
        }
        if (!pressed) return;
        if (Input.GetPointer())
        {
            dragTime += Time.DeltaTime;
            if (dragTime > deadZone)
            {
                // Only a held piece is grabbed: a hold on nothing carries nothing and says nothing.
                if (!grabed && selected != null)
                {
                    grabed = true;
                    onGrabMeat.Invoke(selected);
                }
                if (selected != null) selected.Transform.Position = point;
            }
            return;
        }
        Released();
    }

    /// <summary>Takes the body of the collider hit, holding it still for physics.</summary>
    public void GrabMeat(RaycastHit hit)
    {
        var body = hit.RigidBody;
        if (body == null) return;
        selected = body;
        body.IsKinematic = true;
        if (body.GetComponent<FoodPiece>() is { } food) food.Held = true;
    }

    /// <summary>Lets the handled body go back to physics.</summary>
    public void ReleaseMeat()
    {
        var body = selected;
        if (body == null) return;
        selected = null;
        var food = body.IsDestroyed ? null : body.GetComponent<FoodPiece>();
        if (food != null) food.Held = false;
        // A piece in the middle of its flip stays with the hop, which gives it back to physics when it lands.
        if (!body.IsDestroyed && (food == null || !food.IsFlipping)) body.IsKinematic = false;
        onReleaseMeat.Invoke(body);
    }

    private void Released()
    {
        pressed = false;
        if (dragTime < deadZone)
        {
            if (selected != null && !selected.IsDestroyed && selected.GetComponent<FoodPiece>() is { } food) food.Flip();
            onTap.Invoke();
        }
        if (selected != null) ReleaseMeat();
        grabed = false;
        dragTime = 0f;
    }
}
