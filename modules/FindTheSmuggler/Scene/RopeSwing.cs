using System.Numerics;
using RopeCreator;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>The rope scene's play: the left post slides in so the rope sags, a tap pushes the rope's middle, a drag moves the post.</summary>
public sealed class RopeSwing : Behaviour
{
    /// <summary>How far the left post comes in after the rope is built, so it hangs slack.</summary>
    public const float Slack = 1.6f;

    public const float Push = 0.05f;

    public RopeObject? rope;
    public Transform? post;
    public float restX;
    public bool playing;

    public SceneEvent onPush = new();

    private float dragStartX;
    private Vector2 pressAt;
    private bool dragging;

    /// <summary>Pushes given since the scene was built.</summary>
    public int Pushed { get; private set; }

    protected override void Start() => post?.TweenMoveX(restX, 1.2f).SetEase(Ease.InOutSine);

    protected override void Update()
    {
        if (!playing || post == null) return;
        if (Input.GetPointerDown(PointerButton.Primary) && !Input.PointerOverUI)
        {
            pressAt = Input.PointerPosition;
            dragStartX = post.Position.X;
            dragging = true;
        }
        if (!dragging) return;
        var moved = Input.PointerPosition - pressAt;
        if (Input.GetPointer(PointerButton.Primary))
        {
            float width = MathF.Max(1f, Input.ScreenWidth);
            if (MathF.Abs(moved.X) > 12f)
                post.Position = new Vector3(Math.Clamp(dragStartX + moved.X / width * 6f, -3.5f, 0.5f), post.Position.Y, post.Position.Z);
            return;
        }
        dragging = false;
        if (moved.Length() <= 12f) Kick();
    }

    protected override void FixedUpdate()
    {
        // The first piece is the kinematic one: it rides on the post's top.
        if (rope == null || post == null || rope.nodes.Count == 0) return;
        rope.nodes[0].MovePosition(post.Position);
    }

    /// <summary>A push across the rope at its middle.</summary>
    public void Kick()
    {
        if (rope == null || rope.nodes.Count == 0) return;
        var middle = rope.nodes[rope.nodes.Count / 2];
        middle.AddForce(new Vector3(0f, Push * 0.5f, Push), ForceMode.Impulse);
        Pushed++;
        onPush.Invoke();
    }
}
