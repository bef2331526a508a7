/*
 * Evaporate deactivates the object and then raises OnEvaporate, to which OnCreate hooks
 * onEvaporate, so one call reaches both.
 */
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>A body of water that can dry up.</summary>
public sealed class Water : Behaviour
{
    public SceneEvent onEvaporate = new();

    /// <summary>
    /// Kept so OnDestroy removes the delegate that was added.
    /// </summary>
    private Action? forward;

    public event Action? OnEvaporate;

    protected override void OnCreate()
    {
        forward = onEvaporate.Invoke;
        OnEvaporate += forward;
    }

    protected override void OnDestroy() => OnEvaporate -= forward;

    public void Evaporate()
    {
        SceneObject.SetActive(false);
        OnEvaporate?.Invoke();
    }
}
