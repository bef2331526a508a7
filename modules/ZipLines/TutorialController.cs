/*
 * Remembers the first target the player controller reports and, once tutorialReady is set, moves
 * the pointer over it each frame. OnCreate subscribes to the controller's target and throw events.
 * The first throw drops both subscriptions, hides the pointer and deactivates this object.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>Keeps a tutorial pointer over the first enemy the player turns to, until the first shot.</summary>
public sealed class TutorialController : Behaviour
{
    public RectTransform? tutorialTransform;
    public PlayerController? playerController;
    /// <summary>
    /// Holds back only the drawing in Update; a target reported while this is false is still kept.
    /// </summary>
    public bool tutorialReady;

    private Camera? mainCamera;
    private Canvas? canvas;
    private Transform? target;

    public Transform? Target => target;

    protected override void OnCreate()
    {
        if (playerController != null)
        {
            playerController.OnChangeTarget += FirstTarget;
            playerController.OnThrow += Thrown;
        }
        mainCamera = Camera.Main;
        canvas = tutorialTransform?.SceneObject.GetComponentInParent<Canvas>(includeInactive: true);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void FirstTarget(Transform first)
    {
        // Unsubscribing here keeps later target changes from moving the pointer.
        if (playerController != null) playerController.OnChangeTarget -= FirstTarget;
        target = first;
    }

    protected override void Update()
    {
        if (!tutorialReady || target == null || tutorialTransform == null || mainCamera == null) return;
        // The pointer waits hidden until there is something to point at.
        if (!tutorialTransform.SceneObject.ActiveSelf) tutorialTransform.SceneObject.SetActive(true);
        var screen = mainCamera.WorldToScreenPoint(target.Position);
        // Turns screen pixels into canvas units: at scale 2, pixel 960 becomes 480. A missing
        // canvas or a non-positive scale counts as 1, which avoids dividing by zero.
        float scale = canvas == null || canvas.ScaleFactor <= 0f ? 1f : canvas.ScaleFactor;
        tutorialTransform.AnchoredPosition = new Vector2(screen.X, screen.Y) / scale;
    }

    private void Thrown()
    {
        Unsubscribe();
        tutorialTransform?.SceneObject.SetActive(false);
        tutorialReady = false;
        Enabled = false;
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Can run twice, from Thrown and then OnDestroy, since removing an absent handler does
    /// nothing.
    /// </summary>
    private void Unsubscribe()
    {
        if (playerController == null) return;
        playerController.OnChangeTarget -= FirstTarget;
        playerController.OnThrow -= Thrown;
    }
}
