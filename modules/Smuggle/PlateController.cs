using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>
/// The plate's trigger volume: every body that enters it is put under the plate and listed as an ingredient (once per
/// entry, so a body that comes in twice is listed twice). Locked, the ingredients turn kinematic and ride with the
/// plate wherever it moves.
/// </summary>
public sealed class PlateController : Behaviour
{
    /// <summary>Raised when the plate's move is over (see <see cref="OnPlateEndsMove"/>).</summary>
    public SceneEvent onPlateEndsMovement = new();

    /// <summary>A body entered the plate and was listed.</summary>
    public SceneEvent<RigidBody> onIngredientAdded = new();

    public List<RigidBody> ingredients = new(10);

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidBody;
        if (body == null) return;
        // The body, not the collider: a collider on a child of its body would be pulled out of the body it belongs to.
        body.Transform.SetParent(Transform, true);
        ingredients.Add(body);
        onIngredientAdded.Invoke(body);
    }

    /// <summary>Makes every collected body kinematic: physics lets go of them and they ride with the plate.</summary>
    public void LockIngredients()
    {
        for (int i = 0; i < ingredients.Count; i++)
        {
            var body = ingredients[i];
            if (!body.IsDestroyed) body.IsKinematic = true;
        }
    }

    public void OnPlateEndsMove() => onPlateEndsMovement.Invoke();
}
