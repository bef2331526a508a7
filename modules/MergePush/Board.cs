using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>
/// The merge board: each swipe slides every piece as far as it can go and merges pieces of equal number.
/// When one piece is left the board stops reading swipes; that piece can be dragged onto the field, where it opens.
/// </summary>
public sealed partial class Board : Behaviour
{
    public static readonly Cell RightDirection = new(1, 0);
    public static readonly Cell LeftDirection = new(-1, 0);
    public static readonly Cell UpDirection = new(0, 1);
    public static readonly Cell DownDirection = new(0, -1);

    public int width = 4;
    public int height = 4;
    public float pieceMovementSpeed = 10f;
    public float delayToOpen = 1f;
    public MergePiece? piecePrefab;
    public SceneEvent onAllMerged = new();
    public SceneEvent onOpenMergedPiece = new();
    public SceneEvent onOpen2048MergedPiece = new();

    /// <summary>The pieces found when the board was last enabled; a slot is cleared when its piece merged away.</summary>
    [RuntimeState]
    public MergePiece?[] pieces = [];

    /// <summary>The last piece standing, once the board is fully merged.</summary>
    [RuntimeState]
    public MergePiece? mergedPiece;

    private readonly Dictionary<Cell, MergePiece> shadowPosition = new();
    private readonly List<MergePiece> found = new();
    private OriginaPieceState[]? originalState;
    private Vector3 startPosition;
    private bool pressSeen;
    private MergePiece[] ordered = [];
    private float[] orderKeys = [];
    private Sequence slides;
    private bool selectSubscribed;
    private bool releaseSubscribed;
    private Action? slidesCompleted;

    /// <summary>The occupancy model the moves are computed against.</summary>
    public IReadOnlyDictionary<Cell, MergePiece> ShadowPosition => shadowPosition;

    /// <summary>True while the slides of the last move still play.</summary>
    public bool IsSliding => slides.IsActive;

    /// <summary>The layout captured at the last enable; null before the first.</summary>
    public OriginaPieceState[]? OriginalState => originalState;

    /// <summary>The cell of a local position: x and y truncated toward zero.</summary>
    public static Cell FromVector3(Vector3 vector3) => new((int)vector3.X, (int)vector3.Y);

    public bool IsOnBoard(Cell cell) => cell.Column >= 0 && cell.Column < width && cell.Row >= 0 && cell.Row < height;

    protected override void OnEnable()
    {
        // Slides of an earlier round must not land on the rebuilt layout.
        slides.Kill();
        slides = default;
        pressSeen = false;
        shadowPosition.Clear();
        if (originalState != null) ResetState();
        SubscribeSelect();

        found.Clear();
        SceneObject.GetComponentsInChildren(found);
        var active = new List<MergePiece>(found.Count);
        for (int i = 0; i < found.Count; i++)
        {
            var piece = found[i];
            var cell = FromVector3(piece.Transform.LocalPosition);
            if (SetShadowPosition(piece, cell))
            {
                active.Add(piece);
                continue;
            }
            // Two pieces on one cell would corrupt every later move: keep the first, take the other off the board.
            Log.Warning($"board '{Name}': piece '{piece.Name}' shares cell ({cell.Column}, {cell.Row}) with '{shadowPosition[cell].Name}' and is removed");
            piece.SceneObject.SetActive(false);
        }
        pieces = active.ToArray();
        originalState = new OriginaPieceState[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i]!;
            originalState[i] = new OriginaPieceState(p.Transform.LocalPosition, p.Number, p, p.Transform.Parent, p.Transform.LocalScale);
        }
        if (ordered.Length < pieces.Length)
        {
            ordered = new MergePiece[pieces.Length];
            orderKeys = new float[pieces.Length];
        }
    }

    protected override void OnDestroy()
    {
        slides.Kill();
        UnsubscribeSelect();
        UnsubscribeRelease();
    }

    protected override void Update()
    {
        if (Input.GetPointerDown())
        {
            startPosition = new Vector3(Input.PointerPosition, 0f);
            pressSeen = true;
        }
        else if (Input.GetPointerUp() && pressSeen)
        {
            // A release whose press came before the board was enabled (the start tap) is no swipe.
            pressSeen = false;
            var delta = new Vector3(Input.PointerPosition, 0f) - startPosition;
            if (delta.LengthSquared() <= 0f) return;
            if (MathF.Abs(delta.X) >= MathF.Abs(delta.Y))
            {
                if (delta.X > 0f) Right();
                else Left();
            }
            else if (delta.Y > 0f) Up();
            else Down();
        }

        if (Input.GetKeyDown(Key.RightArrow)) Right();
        else if (Input.GetKeyDown(Key.LeftArrow)) Left();
        else if (Input.GetKeyDown(Key.UpArrow)) Up();
        else if (Input.GetKeyDown(Key.DownArrow)) Down();
    }

    public void Right() => Move(RightDirection);

    public void Left() => Move(LeftDirection);

    public void Up() => Move(UpDirection);

    public void Down() => Move(DownDirection);

    /// <summary>The move of one piece against the current occupancy model.</summary>
    public MovementSet MakeMovement(MergePiece piece, Cell direction)
    {
        var from = FromVector3(piece.Transform.LocalPosition);
        var current = from;
        Cell target;
        var merge = default(Merge);
        while (true)
        {
            var next = current + direction;
            if (!IsOnBoard(next))
            {
                target = new Cell(Math.Clamp(next.Column, 0, width - 1), Math.Clamp(next.Row, 0, height - 1));
                break;
            }
            if (shadowPosition.TryGetValue(next, out var other))
            {
                if (other.Number == piece.Number)
                {
                    target = next;
                    merge = new Merge(piece, other);
                }
                else
                {
                    target = current;
                }
                break;
            }
            current = next;
        }
        var position = new Vector3(target.Column, target.Row, piece.Transform.LocalPosition.Z);
        return new MovementSet(piece, position, target, from, merge);
    }

    /// <summary>Plays the moves together; each one updates the occupancy model before the next is computed.</summary>
    public void ExecuteMovements(IEnumerable<MovementSet> movements)
    {
        slidesCompleted ??= OnSlidesCompleted;
        var sequence = Tween.Sequence().SetRecyclable(true);
        foreach (var movement in movements)
        {
            var piece = movement.piece;
            float duration = Vector3.Distance(piece.Transform.LocalPosition, movement.position) / pieceMovementSpeed;
            var slide = piece.Transform.TweenLocalMove(movement.position, duration).SetEase(Ease.Linear);
            RemoveShadowPositionFrom(movement.from);
            if (movement.HasMerge)
            {
                var merge = movement.merge;
                slide.OnComplete(() => CompleteMerge(merge));
            }
            else
            {
                SetShadowPosition(piece, movement.to);
            }
            sequence.OnComplete(slidesCompleted);
            sequence.Join(slide);
        }
        slides = sequence;
    }

    /// <summary>Puts a piece into the occupancy model; false when the cell is already taken.</summary>
    public bool SetShadowPosition(MergePiece piece, Cell position) => shadowPosition.TryAdd(position, piece);

    public void RemoveShadowPositionFrom(Cell cell) => shadowPosition.Remove(cell);

    /// <summary>Rebuilds the captured layout from the piece template.</summary>
    public void ResetState()
    {
        if (originalState == null || piecePrefab == null) return;
        // The previous round's pieces still under the board would share cells with the rebuilt ones.
        RemovePiecesUnderBoard();
        mergedPiece = null;
        UnsubscribeRelease();
        pieces = new MergePiece?[originalState.Length];
        for (int i = 0; i < originalState.Length; i++)
        {
            var state = originalState[i];
            var copy = Instantiate(piecePrefab.SceneObject).GetComponent<MergePiece>()!;
            pieces[i] = copy;
            copy.Number = state.number;
            copy.Transform.SetParent(state.parent, false);
            copy.Transform.LocalPosition = state.position;
            copy.Transform.LocalScale = state.localScale;
            copy.SceneObject.SetActive(true);
            copy.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    public void OnSelectedHandler(DragAndDrop sender, Transform evtTransform)
    {
        if (mergedPiece == null || evtTransform != mergedPiece.Transform) return;
        UnsubscribeSelect();
        if (!releaseSubscribed)
        {
            DragAndDrop.OnRelease += OnReleaseHandler;
            releaseSubscribed = true;
        }
    }

    public void OnReleaseHandler(DragAndDrop sender, Transform evtTransform)
    {
        if (mergedPiece == null || evtTransform != mergedPiece.Transform) return;
        UnsubscribeRelease();
        var piece = mergedPiece;
        piece.Transform.SetParent(null, true);
        piece.Transform.TweenLocalMoveY(-4.5f, 0.3f).SetRelative(true).OnComplete(() =>
            Tween.DelayedCall(delayToOpen, () => OpenDropped(piece), ignoreTimeScale: true));
    }

    private void OpenDropped(MergePiece piece)
    {
        if (piece.IsDestroyed) return;
        piece.Open();
        onOpenMergedPiece.Invoke();
        if (piece.Number == 2048) onOpen2048MergedPiece.Invoke();
    }

    private void Move(Cell direction)
    {
        // A move made while the last one still slides finishes that one first, so every piece stands on the cell
        // the occupancy model holds for it before the next move is computed.
        if (slides.IsActive) slides.Complete();
        slides = default;
        if (!Enabled) return;

        int count = 0;
        for (int i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i];
            if (p == null) continue;
            var local = p.Transform.LocalPosition;
            float key = direction.Column > 0 ? -local.X : direction.Column < 0 ? local.X : direction.Row > 0 ? -local.Y : local.Y;
            // Insertion keeps pieces with equal keys in their order.
            int j = count++;
            while (j > 0 && orderKeys[j - 1] > key)
            {
                ordered[j] = ordered[j - 1];
                orderKeys[j] = orderKeys[j - 1];
                j--;
            }
            ordered[j] = p;
            orderKeys[j] = key;
        }
        ExecuteMovements(Movements(count, direction));
    }

    private IEnumerable<MovementSet> Movements(int count, Cell direction)
    {
        for (int i = 0; i < count; i++) yield return MakeMovement(ordered[i], direction);
    }

    private void CompleteMerge(Merge merge)
    {
        var moving = merge.piece1!;
        merge.other!.Merge(moving);
        moving.SceneObject.SetActive(false);
        for (int i = 0; i < pieces.Length; i++)
            if (pieces[i] == moving)
                pieces[i] = null;
    }

    private void OnSlidesCompleted()
    {
        slides = default;
        if (shadowPosition.Count != 1) return;
        foreach (var entry in shadowPosition) mergedPiece = entry.Value;
        Enabled = false;
        onAllMerged.Invoke();
    }

    private void RemovePiecesUnderBoard()
    {
        found.Clear();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        for (int i = 0; i < found.Count; i++) DestroyImmediate(found[i].SceneObject);
    }

    private void SubscribeSelect()
    {
        if (selectSubscribed) return;
        DragAndDrop.OnSelect += OnSelectedHandler;
        selectSubscribed = true;
    }

    private void UnsubscribeSelect()
    {
        if (!selectSubscribed) return;
        DragAndDrop.OnSelect -= OnSelectedHandler;
        selectSubscribed = false;
    }

    private void UnsubscribeRelease()
    {
        if (!releaseSubscribed) return;
        DragAndDrop.OnRelease -= OnReleaseHandler;
        releaseSubscribed = false;
    }
}
