using System.Numerics;
using Zeltor;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>The opponent: a fixed, looping script of timed drops of numbered pieces whose fighters fight for the other side.</summary>
public sealed class MergeAIController : Behaviour
{
    public const float DropHeight = 2.7f;
    public const float DropTime = 0.1f;

    /// <summary>One play of the script: wait, then carry a piece of this number to the release point and drop it.</summary>
    [Serializable]
    public struct AIPlay
    {
        public float delay;
        public int number;
        public Transform? releasePosition;

        public AIPlay(float delay, int number, Transform? releasePosition)
        {
            this.delay = delay;
            this.number = number;
            this.releasePosition = releasePosition;
        }
    }

    public MergePiece? mergePiecePrefab;
    public float dragTime = 1f;
    public float openDelay = 1f;
    public Vector3 pieceRotation;
    public AIPlay[] plays = [];
    public SceneEvent onOpenPiece = new();
    public SceneEvent onSpawNewPiece = new();
    public SceneEvent onReleasePiece = new();

    private Sequence playSeq;
    private GameStateManager? gameStateManager;
    private Action<GameState>? stateHandler;
    private Action? repeat;

    /// <summary>How many passes of the script have been built.</summary>
    public int Passes { get; private set; }

    protected override void Start()
    {
        gameStateManager = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        stateHandler = GameStateHandler;
        gameStateManager?.onChangeGameState.AddListener(stateHandler);
        CreateSequence();
    }

    protected override void OnDestroy()
    {
        playSeq.Kill();
        if (stateHandler != null) gameStateManager?.onChangeGameState.RemoveListener(stateHandler);
    }

    /// <summary>Builds one pass of the script; its completion builds the next.</summary>
    public void CreateSequence()
    {
        // An empty script would complete at once and rebuild itself without end.
        if (mergePiecePrefab == null || plays.Length == 0) return;
        Passes++;
        repeat ??= CreateSequence;
        playSeq = Tween.Sequence().OnComplete(repeat);
        var rotation = MathX.Euler(pieceRotation);
        for (int i = 0; i < plays.Length; i++)
        {
            var play = plays[i];
            var piece = Instantiate(mergePiecePrefab.SceneObject, Transform.Position, rotation).GetComponent<MergePiece>()!;
            piece.SceneObject.SetActive(false);
            piece.Number = play.number;
            playSeq.AppendInterval(play.delay);
            var target = play.releasePosition != null ? play.releasePosition.Position : Transform.Position;
            playSeq.Append(piece.Transform.TweenMove(target, dragTime).OnStart(() =>
            {
                piece.SceneObject.SetActive(true);
                onSpawNewPiece.Invoke();
            }));
            playSeq.Append(piece.Transform.TweenMoveY(-DropHeight, DropTime).SetRelative(true).OnComplete(() =>
            {
                onReleasePiece.Invoke();
                Tween.DelayedCall(openDelay, () => Open(piece), ignoreTimeScale: true);
            }));
        }
    }

    public void GameStateHandler(GameState state)
    {
        if (state != GameState.WIN && state != GameState.GAME_OVER) return;
        playSeq.Kill();
    }

    private void Open(MergePiece piece)
    {
        if (piece.IsDestroyed) return;
        piece.Open();
        onOpenPiece.Invoke();
    }
}
