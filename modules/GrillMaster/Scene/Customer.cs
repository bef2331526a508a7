using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>
/// A customer of the shift: their order and plate, the patience left while they wait at the counter, the order bubble
/// over their head (the food, the doneness in words, the wanted band on a cooking scale, the patience bar) and the
/// short lines they say when served or when the food is wrong.
/// </summary>
public sealed class Customer : Behaviour
{
    public static readonly IAnimatorState Walking = AnimatorState.Create(Person.WalkingState);
    public static readonly IAnimatorState Cheering = AnimatorState.Create("Victory");

    public Order order;
    public int plate;
    public float patience = 60f;
    public Person? person;
    public AnimatorController? look;
    public Transform? bubble;
    public Transform? patienceFill;
    public MeshRenderer? patienceBar;
    public TextMesh? say;
    public Transform[] exitPoints = [];

    /// <summary>Where the bubble faces: toward the camera.</summary>
    public Quaternion bubbleFacing = Quaternion.Identity;

    private float patienceLeft;
    private CustomerState state;
    private Tween sayTween;

    public CustomerState State => state;

    public float PatienceLeft => patienceLeft;

    public float PatienceShare => patience > 0f ? patienceLeft / patience : 0f;

    protected override void OnCreate()
    {
        patienceLeft = patience;
        if (person != null) person.onWalkEnds.AddListener(Arrived);
    }

    /// <summary>Comes in through the gate and walks up to the plate after <paramref name="delay"/> seconds.</summary>
    public void Come(float delay)
    {
        if (state != CustomerState.Outside) return;
        state = CustomerState.WalkingUp;
        if (person != null) person.startDelay = delay;
        SceneObject.SetActive(true);
    }

    /// <summary>Waiting time passes; true when patience has just run out.</summary>
    public bool Wait(float dt)
    {
        if (state != CustomerState.Waiting || patienceLeft <= 0f) return false;
        patienceLeft = MathF.Max(0f, patienceLeft - dt);
        ShowPatience();
        return patienceLeft <= 0f;
    }

    /// <summary>Wrong food on the plate: patience drops by a share of the whole.</summary>
    public void Refuse(string line, float patienceCost)
    {
        patienceLeft = MathF.Max(0.5f, patienceLeft - patience * patienceCost);
        ShowPatience();
        Say(line, Color.FromHex("#DC2626"));
        bubble?.TweenPunchPosition(new Vector3(0.15f, 0f, 0f), 0.4f, 8, 0.5f);
    }

    /// <summary>Served right: cheers, then leaves by the exit after <paramref name="eatTime"/> seconds.</summary>
    public void Eat(float eatTime)
    {
        if (state != CustomerState.Waiting) return;
        state = CustomerState.Eating;
        bubble?.SceneObject.SetActive(false);
        look?.SetState(Cheering);
        Say("Yum!", Color.FromHex("#16A34A"));
        Tween.DelayedCall(eatTime, Leave).SetOwner(SceneObject);
    }

    protected override void LateUpdate()
    {
        if (bubble != null && bubble.SceneObject.ActiveSelf) bubble.Rotation = bubbleFacing;
        if (say != null && say.SceneObject.ActiveSelf) say.Transform.Rotation = bubbleFacing;
    }

    private void Arrived()
    {
        if (state != CustomerState.WalkingUp) return;
        state = CustomerState.Waiting;
        ShowPatience();
        if (bubble == null) return;
        bubble.SceneObject.SetActive(true);
        bubble.LocalScale = new Vector3(0.2f);
        bubble.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
    }

    private void Leave()
    {
        state = CustomerState.Leaving;
        look?.SetState(Walking);
        var seq = Tween.Sequence();
        var from = Transform.Position;
        for (int i = 0; i < exitPoints.Length; i++)
        {
            var to = exitPoints[i].Position;
            var leg = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
            seq.Append(Transform.TweenMove(to, MathF.Max(0.4f, leg.Length() / 2.2f)).SetEase(Ease.Linear));
            if (leg.LengthSquared() > 1e-6f) seq.Join(Transform.TweenRotate(MathX.LookRotation(leg), 0.3f));
            from = to;
        }
        seq.SetOwner(SceneObject).OnComplete(Gone);
    }

    private void Gone()
    {
        state = CustomerState.Gone;
        SceneObject.SetActive(false);
    }

    private void ShowPatience()
    {
        if (patienceFill == null) return;
        float share = PatienceShare;
        // The bar shortens toward its left end; its colour says the same in three steps.
        patienceFill.LocalScale = new Vector3(MathF.Max(0.001f, share), 1f, 1f);
        if (patienceBar != null) patienceBar.SharedMaterial = KitShapes.MaterialFor(share > 0.5f ? Calm : share > 0.25f ? Restless : Angry);
    }

    public static readonly Color Calm = Color.FromHex("#22C55E");
    public static readonly Color Restless = Color.FromHex("#F59E0B");
    public static readonly Color Angry = Color.FromHex("#EF4444");

    private void Say(string line, Color color)
    {
        if (say == null) return;
        say.Text = line;
        say.Color = color;
        say.SceneObject.SetActive(true);
        if (sayTween.IsActive) sayTween.Kill();
        say.Transform.LocalScale = new Vector3(0.3f);
        say.Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        sayTween = Tween.DelayedCall(1.4f, HideSay).SetOwner(SceneObject);
    }

    private void HideSay()
    {
        if (say != null) say.SceneObject.SetActive(false);
    }
}
