/*
 * Each frame Update sizes the cursor image from the pointer's press state and then moves it to the
 * pointer.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>A UI image that follows the pointer, shrinking while pressed.</summary>
public class UICursor : Behaviour
{
    public Transform? cursor;
    public float upSize = 1f;
    public float downSize = 0.8f;

    protected override void Update()
    {
        if (cursor == null) return;
        var input = Engine.Require().Input;
        // A press wins over a release in the same frame; the larger size returns only when nothing
        // is held.
        if (input.RawPointer() || input.RawPointerDown())
        {
            cursor.SceneObject.SetActive(true);
            cursor.LocalScale = new Vector3(downSize, downSize, downSize);
        }
        else if (input.RawPointerUp())
        {
            cursor.LocalScale = new Vector3(upSize, upSize, upSize);
        }
        var p = input.PointerPosition;
        cursor.Position = new Vector3(p.X, p.Y, cursor.Position.Z);
    }
}
