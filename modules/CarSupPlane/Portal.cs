using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// A gate that turns the racers driving through it into the form it names. It tells every racer's controller of each
/// crossing; each racer keeps its own record of the portals it has used, so the second racer through a portal changes
/// form as the first did.
/// </summary>
public sealed class Portal : Behaviour
{
    public const string RacerTag = "Player";

    /// <summary>The object name of the form a racer takes here.</summary>
    public string vehicle = "";

    /// <summary>Some racer has been through.</summary>
    public bool crossed;

    /// <summary>A racer's form entered a portal: the sender is the portal, the payload the form's name and the crossing object.</summary>
    public static event EventHandler<(string Vehicle, SceneObject Crossing)>? OnCross;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(RacerTag)) return;
        crossed = true;
        OnCross?.Invoke(this, (vehicle, other.SceneObject));
    }
}
