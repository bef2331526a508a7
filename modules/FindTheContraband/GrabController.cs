using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>
/// Taps grab: a new press casts a ray from the main camera through the finger, and the grabbable object it hits flies
/// to the final point. An object is grabbed once: tapping it again while it flies, or after it landed, does nothing.
/// </summary>
public sealed class GrabController : Behaviour
{
    public const float RayLength = 100f;

    public int mask = 1;
    public Transform? finalPoint;
    public float grabTime = 0.5f;

    /// <summary>A grabbed object reached the final point.</summary>
    public SceneEvent<Transform> onGrabCompleted = new();

    /// <summary>A tap grabbed an object; it starts flying.</summary>
    public SceneEvent<Transform> onGrab = new();

    private readonly HashSet<Transform> grabbed = new();
    private Camera? mainCamera;

    protected override void OnCreate() => mainCamera = Camera.Main;

    public bool WasGrabbed(Transform t) => grabbed.Contains(t);

    protected override void Update()
    {
        if (!Input.GetPointerDown() || Input.PointerOverUI) return;
        mainCamera ??= Camera.Main;
        if (mainCamera == null || finalPoint == null) return;
        var ray = mainCamera.ScreenPointToRay(Input.PointerPosition);
        if (!Physics.Raycast(ray, out var hit, RayLength, mask, QueryTriggerInteraction.Collide)) return;
        var t = hit.Transform;
        if (t == null || !grabbed.Add(t)) return;
        onGrab.Invoke(t);
        Fly(t, finalPoint.Position);
    }

    // Kept apart from Update: the completion closure would otherwise be allocated on every frame's call.
    private void Fly(Transform t, System.Numerics.Vector3 to) =>
        t.TweenMove(to, grabTime).OnComplete(() => onGrabCompleted.Invoke(t));
}
