using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>The dog's look: legs swing and the body bobs while it trots, the nose dips while it sniffs, the tail wags on a find; the meter over its back fills with the sniff and turns to the camera.</summary>
public sealed class DogGait : Behaviour
{
    public Transform? model;
    public Transform? head;
    public Transform? tail;
    public Transform[] legs = [];
    public Transform? meter;

    /// <summary>The searched car: inside its footprint the dog stands up on its floor.</summary>
    public Transform? car;

    public const float CarFloorLift = 0.45f;

    /// <summary>Raises the scaled-up model so its paws stand on the ground.</summary>
    public const float StandHeight = 0.12f;
    private const float HalfWidth = 0.95f;
    private const float HalfLength = 2.05f;

    private Dog? dog;
    private Transform? fill;
    private Vector3 lastPosition;
    private float phase;
    private float lift;

    protected override void OnCreate()
    {
        dog = GetComponent<Dog>();
        fill = meter?.Find("fill pivot");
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
        if (trotting) phase += dt * 14f;
        float swing = trotting ? MathF.Sin(phase) * 35f : 0f;
        for (int i = 0; i < legs.Length; i++)
            legs[i].LocalRotation = MathX.Euler((i == 0 || i == 3) ? swing : -swing, 0f, 0f);
        lift = MathX.MoveTowards(lift, InCar(p) ? CarFloorLift : 0f, dt * 3f);
        model.LocalPosition = new Vector3(0f, StandHeight + lift + (trotting ? MathF.Abs(MathF.Sin(phase)) * 0.04f : 0f), 0f);
        if (head != null) head.LocalRotation = MathX.Euler(dog.Sniffing ? 28f + MathF.Sin(Time.GameTime * 30f) * 4f : 0f, 0f, 0f);
        if (tail != null) tail.LocalRotation = MathX.Euler(0f, dog.Smuggle != null ? MathF.Sin(Time.GameTime * 22f) * 40f : MathF.Sin(phase * 0.5f) * 12f, 0f);
        UpdateMeter();
    }

    private bool InCar(Vector3 at)
    {
        if (car == null) return false;
        var local = car.InverseTransformPoint(at);
        return MathF.Abs(local.X) < HalfWidth && MathF.Abs(local.Z) < HalfLength;
    }

    private void UpdateMeter()
    {
        if (meter == null || dog == null) return;
        bool show = dog.Sniffing;
        if (meter.SceneObject.ActiveSelf != show) meter.SceneObject.SetActive(show);
        if (!show || fill == null) return;
        float share = dog.totalSniffingTime > 0f ? Math.Clamp(dog.SniffingTime / dog.totalSniffingTime, 0f, 1f) : 1f;
        fill.LocalScale = new Vector3(MathF.Max(0.02f, share), 1f, 1f);
        var camera = Camera.Main;
        if (camera != null) meter.Rotation = camera.Transform.Rotation;
    }
}
