using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>
/// The magician: lets the player draw the cut (<see cref="PrepareSaw"/>), then walks to the box and saws along the
/// drawn line with the hand target (<see cref="Saw"/>), showing the cut's progress on the cut line; the trick ends in
/// <see cref="onWin"/> for a good cut or a terrified magician for a bad one.
/// </summary>
public sealed class Magician : Behaviour
{
    public const string WalkingState = "Walking";
    public const string IdleState = "Idle";
    public const string TerrifiedState = "Terrified";

    /// <summary>How far the magician dips while sawing, and back up.</summary>
    public const float DipDepth = 1.5f;

    /// <summary>When the dip starts, as a share of the sawing time.</summary>
    public const float DipAt = 0.3f;

    /// <summary>Depth of the sawing wobble added to the hand target.</summary>
    public const float WobbleDepth = 0.1f;

    public DrawPanel? drawPanel;

    /// <summary>The line that shows the cut; it turns <see cref="cutColor"/> as the saw goes.</summary>
    public LineRenderer? cutLine;

    public Color cutColor = Color.FromHex("#E63946");

    /// <summary>Where the magician stands to saw.</summary>
    public Transform? sawPoint;

    public float walkTime = 1.5f;

    public float startSawDelay = 0.4f;

    /// <summary>The rig whose weight blends the sawing hand in.</summary>
    public Rig? rig;

    /// <summary>The hand target that follows the cut.</summary>
    public Transform? rigTarget;

    /// <summary>Speed of the back-and-forth wobble.</summary>
    public float horizontalSawMove = 1f;

    /// <summary>Time to follow the whole line.</summary>
    public float verticalSawTime = 5f;

    public float magincianDownTime = 0.5f;

    public readonly SceneEvent onStartSaw = new();
    public readonly SceneEvent onStartWalking = new();
    public readonly SceneEvent onStopWalking = new();
    public readonly SceneEvent onSawFinished = new();
    public readonly SceneEvent onWin = new();

    [RuntimeState]
    public Animator? animator;

    private Sequence sequence;
    private Tween sawPath;
    private Action? startWalking;
    private Action? stopWalking;
    private Action? startSaw;
    private Action? sawUpdate;
    private Action? finished;

    /// <summary>Whether the cut was good; set from outside before the saw finishes.</summary>
    public bool GoodCut { get; set; } = true;

    /// <summary>Whether the saw sequence is running.</summary>
    public bool Sawing => sequence.IsActive;

    protected override void OnCreate()
    {
        if (drawPanel != null) drawPanel.Enabled = false;
        if (rig != null) rig.Weight = 0f;
        animator = GetComponent<Animator>();
        startWalking = StartWalking;
        stopWalking = StopWalking;
        startSaw = StartSaw;
        sawUpdate = SawUpdate;
        finished = Finished;
    }

    /// <summary>Lets the player draw one stroke on the panel.</summary>
    public void PrepareSaw()
    {
        if (drawPanel != null) drawPanel.Enabled = true;
    }

    /// <summary>Walks to the saw point, waits, then saws along the drawn points; the outcome follows when it is done.</summary>
    public void Saw()
    {
        var points = drawPanel?.Points ?? [];
        if (drawPanel != null)
        {
            drawPanel.SceneObject.SetActive(false);
            drawPanel.Enabled = false;
        }
        // The cut is followed in the plane of the hand target.
        float z = rigTarget?.Position.Z ?? 0f;
        for (int i = 0; i < points.Length; i++) points[i].Z = z;

        sequence.Kill();
        sequence = Tween.Sequence().SetOwner(this);
        float walk = MathF.Max(0f, walkTime);
        var target = sawPoint;
        var move = Transform.TweenMove(target?.Position ?? Transform.Position, walk).SetEase(Ease.Linear)
            .OnStart(startWalking!).OnComplete(stopWalking!);
        sequence.Append(move);
        sequence.Join(Transform.TweenRotate(target?.Rotation ?? Transform.Rotation, walk).SetEase(Ease.Linear));
        sequence.AppendInterval(MathF.Max(0f, startSawDelay));
        float sawStart = walk + MathF.Max(0f, startSawDelay);
        float sawTime = MathF.Max(0f, verticalSawTime);
        if (rigTarget != null)
        {
            sawPath = rigTarget.TweenPath(points, sawTime, PathType.Linear, PathMode.Full3D, 10).SetEase(Ease.Linear)
                .OnStart(startSaw!).OnUpdate(sawUpdate!);
            sequence.Append(sawPath);
        }
        else
        {
            sequence.AppendCallback(startSaw!);
            sequence.AppendInterval(sawTime);
        }
        var dip = Transform.TweenMoveY(-DipDepth, MathF.Max(0f, magincianDownTime)).SetRelative().SetLoops(2, LoopType.Yoyo)
            .SetDelay(DipAt * sawTime);
        sequence.Insert(sawStart, dip);
        sequence.OnComplete(finished!);
    }

    private void StartWalking()
    {
        animator?.Play(WalkingState);
        onStartWalking.Invoke();
    }

    private void StopWalking()
    {
        animator?.Play(IdleState);
        onStopWalking.Invoke();
    }

    private void StartSaw()
    {
        if (rig != null) rig.Weight = 1f;
        onStartSaw.Invoke();
    }

    // The cut line shows the cut colour up to the saw's progress, and the hand saws back and forth over the path.
    private void SawUpdate()
    {
        if (cutLine != null)
        {
            var gradient = cutLine.ColorGradient;
            if (gradient == null)
            {
                gradient = new Gradient(cutLine.StartColor, cutLine.EndColor);
                cutLine.ColorGradient = gradient;
            }
            gradient.Mode = GradientMode.Fixed;
            gradient.SetColorKey(0, new GradientColorKey(cutColor, sawPath.ElapsedShare()));
        }
        if (rigTarget != null)
        {
            var p = rigTarget.Position;
            rigTarget.Position = p with { Z = p.Z + WobbleDepth * MathF.Sin(Time.GameTime * horizontalSawMove) };
        }
    }

    private void Finished()
    {
        if (rig != null) rig.Weight = 0f;
        onSawFinished.Invoke();
        cutLine?.SceneObject.SetActive(false);
        if (GoodCut) onWin.Invoke();
        else animator?.Play(TerrifiedState);
    }
}
