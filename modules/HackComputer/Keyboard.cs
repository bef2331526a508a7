using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>
/// Types on the 3D keyboard: a press on a key pushes it in and says so; the release lets it up and says so. A press
/// that misses every key forgets the last key, so its release does nothing.
/// </summary>
public sealed class Keyboard : Behaviour
{
    public static event Action<Keyboard, string>? OnKeyPressed;
    public static event Action<Keyboard, string>? OnKeyReleased;

    public int keyLayerMask = LayerMask.AllLayers;

    private Camera? mainCamera;
    private KeyboardKey? keyPressed;

    public KeyboardKey? KeyPressed => keyPressed;

    protected override void OnCreate() => mainCamera = Camera.Main;

    /// <summary>The key under a screen position: a ray from the main camera, unlimited, against the key layers.</summary>
    public bool TryGetKey(System.Numerics.Vector2 position, out KeyboardKey? key)
    {
        key = null;
        mainCamera ??= Camera.Main;
        if (mainCamera == null) return false;
        var ray = mainCamera.ScreenPointToRay(position);
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, keyLayerMask) || hit.Collider == null) return false;
        key = hit.Collider.GetComponent<KeyboardKey>();
        return key != null;
    }

    protected override void Update()
    {
        if (Input.GetPointerDown())
        {
            TryGetKey(Input.PointerPosition, out keyPressed);
            if (keyPressed != null) Press(keyPressed);
        }
        else if (Input.GetPointerUp() && keyPressed != null)
        {
            Release(keyPressed);
        }
    }

    /// <summary>Pushes a key in and tells the listeners (the pointer's press, or its letter on a real keyboard).</summary>
    public void Press(KeyboardKey key) => OnKeyPressed?.Invoke(this, key.Press());

    /// <summary>Lets a key up and tells the listeners.</summary>
    public void Release(KeyboardKey key) => OnKeyReleased?.Invoke(this, key.Release());
}
