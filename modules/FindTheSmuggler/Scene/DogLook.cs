using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>The dog's look: legs swing and the body bobs while it trots, the nose dips while it sniffs, and it wags and jumps at a find.</summary>
public sealed class DogLook : Behaviour
{
    /// <summary>Raises the scaled-up model so its paws stand on the floor.</summary>
    public const float StandHeight = 0.07f;

    public Transform? model;
    public Transform? head;
    public Transform? tail;
    public Transform[] legs = [];

    private Dog? dog;
    private Vector3 lastPosition;
    private float phase;

    protected override void OnCreate()
    {
        dog = GetComponent<Dog>();
        lastPosition = Transform.Position;
    }

    protected override void LateUpdate()
    {
        if (dog == null || model == null) return;
        float dt = Time.DeltaTime;
        var p = Transform.Position;
        float speed = dt > 0f ? Vector3.Distance(p, lastPosition) / dt : 0f;
        lastPosition = p;
        bool trotting = speed > 0.2f;
        if (trotting) phase += dt * 15f;
        float swing = trotting ? MathF.Sin(phase) * 35f : 0f;
        for (int i = 0; i < legs.Length; i++)
            legs[i].LocalRotation = MathX.Euler((i == 0 || i == 3) ? swing : -swing, 0f, 0f);
        bool found = dog.SmuggleBag != null;
        float hop = found ? MathF.Abs(MathF.Sin(Time.GameTime * 9f)) * 0.08f : trotting ? MathF.Abs(MathF.Sin(phase)) * 0.035f : 0f;
        model.LocalPosition = new Vector3(0f, StandHeight + hop, 0f);
        if (head != null)
        {
            float pitch = dog.Sniffing ? 30f + MathF.Sin(Time.GameTime * 30f) * 5f : found ? -15f : 0f;
            head.LocalRotation = MathX.Euler(pitch, 0f, 0f);
        }
        if (tail != null)
            tail.LocalRotation = MathX.Euler(0f, found ? MathF.Sin(Time.GameTime * 24f) * 45f : MathF.Sin(phase * 0.5f) * 12f, 0f);
    }
}
