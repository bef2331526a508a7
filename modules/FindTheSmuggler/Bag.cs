using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>A piece of luggage the dog sniffs: it may hide contraband, can be checked in a close-up and grabbed onto the cart.</summary>
public sealed class Bag : Behaviour
{
    public static event Action<Bag>? OnGrabed;
    public static event Action<Bag>? OnStartChecked;
    public static event Action<Bag>? OnEndChecked;

    public bool HasSmuggle;
    public SceneObject? checkUI;

    public SceneEvent onDetected = new();
    public SceneEvent onSniffed = new();
    public SceneEvent onStopSniff = new();
    public SceneEvent onGrabed = new();

    private bool grabbed;

    /// <summary>Whether the bag went to the cart (a bag is grabbed once).</summary>
    public bool IsGrabbed => grabbed;

    public void Detect() => onDetected.Invoke();

    public void Sniff() => onSniffed.Invoke();

    public void StopSniff() => onStopSniff.Invoke();

    public void ShowCheckUI() => checkUI?.SetActive(true);

    public void StartCheck() => OnStartChecked?.Invoke(this);

    public void EndCheck() => OnEndChecked?.Invoke(this);

    /// <summary>Takes the bag out of physics and hands it to the cart; a bag already grabbed is left where it is.</summary>
    public void Grab()
    {
        // A second grab would stack the same bag twice and raise the cart's landing point for nothing.
        if (grabbed) return;
        grabbed = true;
        var rb = GetComponent<RigidBody>();
        if (rb != null)
        {
            rb.DetectCollisions = false;
            rb.IsKinematic = true;
        }
        OnGrabed?.Invoke(this);
        onGrabed.Invoke();
    }
}
