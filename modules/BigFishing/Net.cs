using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// The trawl net: a grid of lines hung from its column anchors. A fish that meets its open front is caught and stays
/// inside (its body goes, so its collider joins the net's); one that meets its back bounces off. The more fish it
/// holds, the deeper it sags, up to half its capacity.
/// </summary>
public sealed class Net : Behaviour
{
    /// <summary>Above this share of the net's front direction a contact counts as on its back.</summary>
    public const float BackContact = 0.5f;

    /// <summary>The deepest sag, reached at half the capacity.</summary>
    public const float MaxWeight = 0.5f;

    public int maxCapacity = 10;
    public Transform? left;
    public Transform? right;
    public LineRenderer? linePrefab;
    public int netSize = 3;
    public NetPiece[] pieces = [];
    public float netZOffSet = 0.5f;

    /// <summary>The collider that meets the fish; the net's own when not set.</summary>
    public Collider? netCollider;

    /// <summary>Raised with each fish the net catches.</summary>
    public SceneEvent<Fish> onCatch = new();

    private readonly List<Fish> fishes = new(64);
    private LineRenderer[] horizontalLines = [];
    private LineRenderer[] verticalLines = [];
    private RigidBody? body;
    private float weight;

    /// <summary>The sag share of the last frame, 0 … <see cref="MaxWeight"/>.</summary>
    public float Weight => weight;

    public IReadOnlyList<LineRenderer> HorizontalLines => horizontalLines;

    public IReadOnlyList<LineRenderer> VerticalLines => verticalLines;

    protected override void OnCreate()
    {
        body = GetComponent<RigidBody>();
        netCollider ??= GetComponent<Collider>();
        if (linePrefab == null) return;
        int rows = Math.Max(0, netSize);
        horizontalLines = new LineRenderer[rows];
        for (int r = 0; r < rows; r++)
        {
            horizontalLines[r] = Instantiate(linePrefab, Transform);
            horizontalLines[r].PositionCount = pieces.Length;
        }
        verticalLines = new LineRenderer[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            verticalLines[i] = Instantiate(linePrefab, Transform);
            verticalLines[i].PositionCount = rows;
        }
    }

    /// <summary>The caught fish: every fish below the net.</summary>
    public List<Fish> GetFishs()
    {
        fishes.Clear();
        SceneObject.GetComponentsInChildren(fishes);
        return fishes;
    }

    /// <summary>Lets the net's body move and turn freely.</summary>
    public void UnLockPosition()
    {
        if (body != null) body.Constraints = RigidBodyConstraints.None;
    }

    /// <summary>The sag share for <paramref name="count"/> fish: count over capacity, never past half.</summary>
    public float WeightFor(int count)
    {
        if (maxCapacity <= 0) return count > 0 ? MaxWeight : 0f;
        return Math.Clamp(count / (float)maxCapacity, 0f, MaxWeight);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var fish = collision.Collider?.GetComponent<Fish>();
        if (fish == null || fish.Captured || collision.ContactCount == 0) return;
        if (OnBack(collision.GetContact(0).Point)) return;
        Catch(fish);
    }

    /// <summary>True when a contact at <paramref name="point"/> is on the net's back.</summary>
    public bool OnBack(Vector3 point)
    {
        var side = netCollider != null ? netCollider.Transform : Transform;
        var front = side.Forward;
        front.Y = 0f;
        var toNet = MathX.SafeNormalize(side.Position - point);
        toNet.Y = 0f;
        return Vector3.Dot(front, toNet) > BackContact;
    }

    /// <summary>Takes the fish into the net: it stops, loses its body and turns to face backwards inside.</summary>
    public void Catch(Fish fish)
    {
        fish.Capture();
        var rb = fish.GetComponent<RigidBody>();
        if (rb != null) Destroy(rb);
        fish.SceneObject.Layer = SceneObject.Layer;
        fish.Transform.SetParent(Transform, true);
        fish.Transform.TweenLocalRotate(new Vector3(0f, -180f, 0f), 0.2f);
        onCatch.Invoke(fish);
    }

    protected override void Update()
    {
        var caught = GetFishs();
        weight = WeightFor(caught.Count);
        for (int i = 0; i < caught.Count; i++) HoldInside(caught[i].Transform);
        for (int i = 0; i < pieces.Length; i++) pieces[i].UpdateWeigts(weight);
        Redraw();
    }

    private void HoldInside(Transform fish)
    {
        if (left == null || right == null || fish.Parent == null) return;
        var parent = fish.Parent;
        float a = parent.InverseTransformPoint(left.Position).X;
        float b = parent.InverseTransformPoint(right.Position).X;
        var p = fish.LocalPosition;
        float x = Math.Clamp(p.X, MathF.Min(a, b), MathF.Max(a, b));
        if (x == p.X) return;
        p.X = x;
        fish.LocalPosition = p;
        // The fish's collider is a part of the net's body: it has to be told that its place in the body moved.
        var part = fish.SceneObject.GetComponent<Collider>();
        if (part != null) part.Center = part.Center;
    }

    private void Redraw()
    {
        var f = Transform.Forward * netZOffSet;
        for (int i = 0; i < pieces.Length; i++)
        {
            var top = pieces[i].Transform.Position;
            for (int r = 0; r < horizontalLines.Length; r++)
            {
                var point = top + new Vector3(0f, -r, 0f) + f * r;
                horizontalLines[r].SetPosition(i, point);
                verticalLines[i].SetPosition(r, point);
            }
        }
    }
}
