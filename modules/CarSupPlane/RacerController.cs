using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// What both racers' controllers share: the forms of the racer, the one in use, and the switch to another form when one
/// of this racer's forms drives through a portal it has not used before.
/// </summary>
public abstract class RacerController : Behaviour
{
    /// <summary>The form in use.</summary>
    public Vehicle? currentVehicle;

    /// <summary>Every form of this racer; their object names are what portals name.</summary>
    public Vehicle[] vehicles = [];

    private readonly List<Portal> used = new(16);
    private EventHandler<(string Vehicle, SceneObject Crossing)>? handler;

    /// <summary>A form changed: this racer, the form it left and the one it took.</summary>
    public event Action<RacerController, Vehicle?, Vehicle>? OnSwitched;

    protected override void OnCreate()
    {
        handler = OnPortalCrossHandler;
        Portal.OnCross += handler;
    }

    protected override void OnDestroy()
    {
        if (handler != null) Portal.OnCross -= handler;
    }

    /// <summary>True when <paramref name="crossing"/> is the object of one of this racer's forms.</summary>
    public bool Owns(SceneObject crossing)
    {
        for (int i = 0; i < vehicles.Length; i++)
            if (vehicles[i] != null && vehicles[i].SceneObject == crossing) return true;
        return false;
    }

    /// <summary>Whether this racer has been through <paramref name="portal"/>.</summary>
    public bool HasUsed(Portal portal) => used.Contains(portal);

    public void OnPortalCrossHandler(object? portal, (string Vehicle, SceneObject Crossing) payload)
    {
        if (vehicles.Length == 0 || !Owns(payload.Crossing)) return;
        if (portal is Portal p)
        {
            // The form taking over appears inside the same portal; it must not switch again.
            if (used.Contains(p)) return;
            used.Add(p);
        }
        Switch(payload.Vehicle);
    }

    /// <summary>Makes the form named <paramref name="name"/> the one in use, where the current one stands; a name this racer lacks keeps the current form.</summary>
    public void Switch(string name)
    {
        Vehicle? next = null;
        for (int i = 0; i < vehicles.Length; i++)
        {
            if (vehicles[i] != null && vehicles[i].SceneObject.Name == name)
            {
                next = vehicles[i];
                break;
            }
        }
        if (next == null)
        {
            Log.Warning($"{SceneObject.Name}: a portal names the form '{name}', which this racer does not have; it keeps its {currentVehicle?.SceneObject.Name ?? "current"} form");
            return;
        }
        var from = currentVehicle;
        if (from != null && from != next)
        {
            next.Transform.SetPositionAndRotation(from.Transform.Position, from.Transform.Rotation);
        }
        currentVehicle = next;
        for (int i = 0; i < vehicles.Length; i++)
            if (vehicles[i] != null && vehicles[i] != next) vehicles[i].SceneObject.SetActive(false);
        next.SceneObject.SetActive(true);
        Switched(next);
        if (from != next) OnSwitched?.Invoke(this, from, next);
    }

    /// <summary>The form in use changed (the player's camera follows it).</summary>
    protected virtual void Switched(Vehicle next)
    {
    }
}
