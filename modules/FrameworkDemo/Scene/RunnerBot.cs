using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FrameworkDemo;

/// <summary>
/// Plays the runner through the pointer only: holds the finger down and drags sideways toward the
/// free lane ahead, lifting and pressing again near the screen edge; at the finish it aims for the bigger multiplier.
/// </summary>
public sealed class RunnerBot : KitBot
{
    private const float LookAhead = 12f;
    private const float BlockClearance = 1f;
    private const float PixelsPerMetre = 25f;
    private const float MaxPixelsPerFrame = 28f;

    private readonly List<Collider> colliders = new();
    private Transform? player;
    private bool pressing;

    protected override void OnSceneLoaded()
    {
        player = SceneObject.FindWithTag("Player")?.Transform;
        pressing = false;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input) =>
        Steer(ref frame, new Vector2(frame.ScreenWidth * 0.5f, frame.ScreenHeight * 0.35f));

    private void Steer(ref InputFrame f, Vector2 center)
    {
        if (player == null) return;
        if (!pressing || MathF.Abs(f.Pointer.X - center.X) > f.ScreenWidth * 0.4f)
        {
            // Lift and press again at the centre; the press itself moves nothing.
            if (f.Held(PointerButton.Primary))
            {
                f.SetButton(PointerButton.Primary, false);
                pressing = false;
                return;
            }
            f.Pointer = center;
            f.SetButton(PointerButton.Primary, true);
            pressing = true;
            return;
        }
        var p = player.Position;
        float step = Math.Clamp((TargetX(p) - p.X) * PixelsPerMetre, -MaxPixelsPerFrame, MaxPixelsPerFrame);
        f.Pointer = new Vector2(f.Pointer.X + step, f.Pointer.Y);
    }

    /// <summary>The free lane of the next row of blocks nearest to the runner; the bigger gate when no row is ahead.</summary>
    private float TargetX(Vector3 p)
    {
        EngineObject.FindObjectsOfType(colliders);
        float rowZ = float.MaxValue;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.CompareTag(GenericPlayer.BadObjectTag)) continue;
            float z = c.Transform.Position.Z;
            if (z >= p.Z - BlockClearance && z < rowZ) rowZ = z;
        }
        if (rowZ > p.Z + LookAhead) return RunnerScene.TrackWidth / 4f;
        float best = p.X;
        float bestCost = float.MaxValue;
        foreach (float lane in RunnerScene.Lanes)
        {
            bool blocked = false;
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (!c.CompareTag(GenericPlayer.BadObjectTag)) continue;
                var b = c.Transform.Position;
                if (MathF.Abs(b.Z - rowZ) < 0.5f && MathF.Abs(b.X - lane) < 1.4f) blocked = true;
            }
            float cost = MathF.Abs(lane - p.X) + (blocked ? 100f : 0f);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = lane;
            }
        }
        return best;
    }
}
