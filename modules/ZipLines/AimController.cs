using System.Numerics;
using Zeltor.Platform;
using Plane = Zeltor.Platform.Plane;

namespace Zeltor.ZipLines;

/// <summary>
/// Aims the gun by dragging: the aim point starts where the press lands and moves with the drag (one to one by
/// default, so with a mouse the gun aims where the cursor is), and the gun looks at where that point meets a plane
/// ahead of the camera.
/// </summary>
public sealed class AimController : Behaviour
{
    public float planeDistance = 10f;
    /// <summary>Aim point travel per unit of drag; 1 keeps it under the pointer (a relative stick of 20 sent mouse throws into the sky).</summary>
    public float sensibility = 1f;
    public Joystick? joystick;
    public TouchInputManager? touchInputManager;
    public PlayerController? playerController;

    /// <summary>Layers the aim point picks a target on (the scene leaves out the player and the fallen).</summary>
    public int aimLayers = ~0;

    private Camera? mainCamera;
    private Transform? cameraTransform;
    private GameStateManager? states;
    private float width;
    private float height;
    private float xOffset = 0.5f;
    private float yOffset = 0.5f;

    /// <summary>The aim point as shares of the screen, unclamped: a drag past an edge must be undone before the aim comes back.</summary>
    public Vector2 Offset => new(xOffset, yOffset);

    /// <summary>The screen point the gun aims through, always on the screen.</summary>
    public Vector2 AimScreenPoint => new(MathX.Lerp(0f, width, xOffset), MathX.Lerp(0f, height, yOffset));

    // The window may be resized (or first sized) after the scene is built: the aim point is a share of the screen as it is now.
    private void ReadScreenSize()
    {
        width = Input.ScreenWidth;
        height = Input.ScreenHeight;
    }

    protected override void OnCreate()
    {
        mainCamera = Camera.Main;
        cameraTransform = mainCamera?.Transform;
        ReadScreenSize();
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        states?.onChangeGameState.AddListener(OnGameState);
    }

    protected override void OnDestroy() => states?.onChangeGameState.RemoveListener(OnGameState);

    private void OnGameState(GameState state)
    {
        if ((state == GameState.WIN || state == GameState.GAME_OVER) && joystick != null) joystick.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!Input.GetPointer() || mainCamera == null || cameraTransform == null || touchInputManager == null) return;
        ReadScreenSize();
        var plane = new Plane(-MathX.Forward, cameraTransform.Position + cameraTransform.Forward * planeDistance);
        if (Input.GetPointerDown() && width > 0f && height > 0f)
        {
            xOffset = Input.PointerPosition.X / width;
            yOffset = Input.PointerPosition.Y / height;
        }
        else
        {
            var delta = touchInputManager.Delta * sensibility;
            xOffset += delta.X;
            yOffset += delta.Y;
        }
        var ray = mainCamera.ScreenPointToRay(AimScreenPoint);
        // What the point is over is what the gun aims at (a friend, a roof); only the sky falls back to the plane.
        if (Physics.Raycast(ray, out var hit, float.PositiveInfinity, aimLayers)) playerController?.Player?.AimTo(hit.Point);
        else if (plane.Raycast(ray, out float enter)) playerController?.Player?.AimTo(ray.GetPoint(enter));
    }
}
