using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>The door at the far end of whichever block the level was built with; it opens only for the key.</summary>
public sealed class DoorEnd : LevelSlice
{
    /// <summary>How far past the end of the sand the doorway stands.</summary>
    public float beyond = 1.5f;

    public Collider? door;
    public Transform? doorway;
    public SceneObject? padlock;
    public Transform? panel;

    protected override void OnCreate()
    {
        var block = FindFirstObjectOfType<SandBlock>();
        if (block != null && doorway != null) doorway.Position = new Vector3(0f, 0f, block.length + beyond);
    }

    /// <summary>The key was found: the padlock drops and the door swings open, waiting for its carrier.</summary>
    public void Unlock()
    {
        if (padlock != null && padlock.ActiveSelf) padlock.Transform.TweenScale(0f, 0.25f).SetOwner(this);
        panel?.TweenLocalRotate(new Vector3(0f, -80f, 0f), 0.6f).SetOwner(this);
    }
}
