namespace Zeltor.Platform;

/// <summary>A group of inverse-kinematics constraints (on this object and its children) blended in by one weight, 0..1, that scripts and tweens set.</summary>
public sealed class Rig : Behaviour
{
    [Setting] private float weight = 1f;
    private readonly List<RigConstraint> constraints = new();
    private bool gathered;

    /// <summary>How strongly the constraints pull the pose, 0 (animated pose untouched) to 1 (fully solved).</summary>
    public float Weight
    {
        get => weight;
        set => weight = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>The constraints this rig drives, in hierarchy order.</summary>
    public IReadOnlyList<RigConstraint> Constraints
    {
        get
        {
            Gather();
            return constraints;
        }
    }

    /// <summary>Finds the constraints again, after some were added or removed below the rig.</summary>
    public void Refresh() => gathered = false;

    protected internal override void OnEnable() => RigSystem.For(Engine.Require()).Add(this);

    protected internal override void OnDisable()
    {
        RigSystem.For(Engine.Require()).Remove(this);
        for (int i = 0; i < constraints.Count; i++) constraints[i].Release();
    }

    /// <summary>Applies every constraint at the rig's weight; the engine calls this once per frame after late updates.</summary>
    public void Evaluate()
    {
        Gather();
        for (int i = 0; i < constraints.Count; i++)
        {
            var c = constraints[i];
            if (c.IsDestroyed) continue;
            if (c.Enabled) c.Apply(weight * c.Weight);
            else c.Release();
        }
    }

    private void Gather()
    {
        if (gathered) return;
        gathered = true;
        constraints.Clear();
        SceneObject.GetComponentsInChildren(constraints, includeInactive: true);
    }
}
