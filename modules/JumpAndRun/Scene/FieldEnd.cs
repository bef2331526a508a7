using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>Puts the door's piece at the far end of whichever field the level was built with.</summary>
public sealed class FieldEnd : LevelSlice
{
    /// <summary>How far past the end of the sand the doorway stands.</summary>
    public float beyond = 2f;

    /// <summary>The door's volume: where rivals walk to, and what opens for the key.</summary>
    public Collider? door;

    /// <summary>The doorway with its frame, panel and lock (the piece's own origin stays where the level put it).</summary>
    public Transform? doorway;

    public SceneObject? padlock;
    public Transform? panel;

    protected override void OnCreate()
    {
        var field = FindFirstObjectOfType<SandField>();
        if (field != null && doorway != null) doorway.Position = new Vector3(0f, 0f, field.length + beyond);
    }

    /// <summary>The key was found: the padlock drops and the door swings open, waiting for its carrier.</summary>
    public void Unlock()
    {
        if (padlock != null && padlock.ActiveSelf)
        {
            padlock.Transform.TweenScale(0f, 0.25f).SetOwner(this);
        }
        panel?.TweenLocalRotate(new Vector3(0f, -80f, 0f), 0.6f).SetOwner(this);
    }
}
