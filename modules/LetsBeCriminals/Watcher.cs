using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>
/// The lookout on the roof. The first press raises the binoculars and zooms in; then a drag turns the view, the
/// person under the centre of the view is selected (the view then follows them until a drag moves it away), and
/// <see cref="Tag"/> tags the selected person: the view swings to the getaway car and flies to the vantage point,
/// looking at the person tagged.
/// </summary>
public sealed class Watcher : Behaviour
{
    public const float RayLength = 100f;

    /// <summary>How far (squared, in screen shares) drags add up before they move the view off a selected person.</summary>
    public const float SelectedDragThreshold = 0.001f;

    public const float TurnToCarTime = 0.5f;

    /// <summary>The field of view the camera widens back to while it flies to the vantage point.</summary>
    public const float FlightFieldOfView = 60f;

    public Camera? camera;
    public Transform? criminalsPosition;
    public float cameraMovingTime = 1f;
    public Transform? binocular;
    public float zoomSize = 30f;
    public float zoomAnimationTime = 0.5f;
    public float sensibility = 40f;
    public Transform? criminalsCar;
    public float tagDelay = 1f;
    public float moveCameraDelay = 1f;
    public int tagMask;

    public SceneEvent onSelect = new();
    public SceneEvent onUnselect = new();
    public SceneEvent onPersonTagged = new();
    public SceneEvent onAfterTagDelay = new();
    public SceneEvent onCameraMovementCompleted = new();

    public TouchInputManager? touchInputManager;

    private bool zoomComleted;
    private Transform? cameraTransform;
    private Person? person;
    private Vector2 accumulatedDelta;
    private bool isTaggeted;
    private Action? zoomDone;

    public bool ZoomCompleted => zoomComleted;

    public bool IsTagged => isTaggeted;

    /// <summary>The selected person (the tagged one once tagged), or null.</summary>
    public Person? Selected => person;

    protected override void OnCreate()
    {
        cameraTransform = camera?.Transform;
        zoomDone = ZoomDone;
    }

    protected override void Update()
    {
        if (cameraTransform == null) return;
        if (Input.GetPointerDown() && !zoomComleted) Zoom();
        if (!zoomComleted) return;

        Quaternion wanted;
        if (person != null && !person.IsDestroyed)
        {
            wanted = MathX.LookRotation(MathX.SafeNormalize(person.Transform.Position - cameraTransform.Position));
        }
        else
        {
            person = null;
            wanted = cameraTransform.Rotation;
            if (Physics.Raycast(cameraTransform.Position, cameraTransform.Forward, out var hit, RayLength, tagMask, QueryTriggerInteraction.Collide)
                && hit.Collider?.GetComponent<Person>() is { } seen)
            {
                person = seen;
                seen.onSelected.Invoke();
                onSelect.Invoke();
            }
        }

        if (!isTaggeted && touchInputManager != null)
        {
            accumulatedDelta += touchInputManager.Delta;
            float threshold = person != null ? SelectedDragThreshold : 0f;
            if (accumulatedDelta.LengthSquared() > threshold)
            {
                if (person != null)
                {
                    person.onUnselected.Invoke();
                    onUnselect.Invoke();
                }
                person = null;
                wanted = MathX.Euler(cameraTransform.EulerAngles + new Vector3(-accumulatedDelta.Y * sensibility, accumulatedDelta.X * sensibility, 0f));
                accumulatedDelta = Vector2.Zero;
            }
        }

        // The share is clamped: a long frame reaches the wanted rotation rather than swinging past it.
        cameraTransform.Rotation = Quaternion.Slerp(cameraTransform.Rotation, wanted, Math.Clamp(sensibility * Time.DeltaTime, 0f, 1f));
    }

    /// <summary>Raises the binoculars (the overlay moves up) and then narrows the field of view to <see cref="zoomSize"/>; nothing once zoomed.</summary>
    public void Zoom()
    {
        if (zoomComleted) return;
        var sequence = Tween.Sequence();
        if (binocular != null) sequence.Append(binocular.TweenMove(binocular.Up * 0.5f, zoomAnimationTime * 0.5f).SetRelative());
        if (camera != null) sequence.Append(camera.TweenFieldOfView(zoomSize, zoomAnimationTime));
        sequence.OnComplete(zoomDone);
    }

    /// <summary>
    /// Tags the selected person, then after <see cref="tagDelay"/> turns the view to the car, waits
    /// <see cref="moveCameraDelay"/> and flies to <see cref="criminalsPosition"/> looking at the person. Nothing
    /// without a selection, or once someone is tagged.
    /// </summary>
    public new void Tag()
    {
        // A second tap on Tag would tag twice and start a second flight over the first.
        if (person == null || isTaggeted) return;
        person.onTagged.Invoke();
        isTaggeted = true;
        onPersonTagged.Invoke();
        Tween.Sequence()
            .AppendInterval(tagDelay)
            .AppendCallback(TurnToCar)
            .AppendInterval(TurnToCarTime + moveCameraDelay)
            .AppendCallback(FlyToVantagePoint);
    }

    private void ZoomDone()
    {
        zoomComleted = true;
        binocular?.SceneObject.SetActive(false);
    }

    private void TurnToCar()
    {
        Enabled = false;
        if (cameraTransform == null || criminalsCar == null) return;
        cameraTransform.TweenRotate(MathX.LookRotation(MathX.SafeNormalize(criminalsCar.Position - cameraTransform.Position)), TurnToCarTime);
    }

    private void FlyToVantagePoint()
    {
        if (cameraTransform == null) return;
        camera?.TweenFieldOfView(FlightFieldOfView, cameraMovingTime * 0.1f);
        onAfterTagDelay.Invoke();
        var target = criminalsPosition != null ? criminalsPosition.Position : cameraTransform.Position;
        cameraTransform.TweenMove(target, cameraMovingTime)
            .OnUpdate(LookAtTagged)
            .OnComplete(onCameraMovementCompleted.Invoke);
    }

    private void LookAtTagged()
    {
        if (cameraTransform == null || person == null || person.IsDestroyed) return;
        cameraTransform.Rotation = MathX.LookRotation(MathX.SafeNormalize(person.Transform.Position - cameraTransform.Position));
    }
}
