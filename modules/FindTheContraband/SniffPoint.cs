using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>A spot the dog can sniff (a collider on the dog's sniff layers), with or without contraband hidden in it.</summary>
public sealed class SniffPoint : Behaviour
{
    /// <summary>The layer a sniffed point moves to: off the dog's sniff layers.</summary>
    public const int SniffedLayer = 0;

    public bool HasSmuggle;

    public SceneEvent onDetected = new();
    public SceneEvent onSniffed = new();
    public SceneEvent onStopSniff = new();
    public SceneEvent onGrabed = new();

    public void Detect() => onDetected.Invoke();

    public void Sniff()
    {
        SceneObject.Layer = SniffedLayer;
        onSniffed.Invoke();
    }

    public void StopSniff() => onStopSniff.Invoke();
}
