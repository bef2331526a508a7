using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.MergePush;

public sealed partial class Board
{
    /// <summary>The computed move of one piece: where it slides, from which cell to which, and the merge it ends in.</summary>
    public readonly struct MovementSet(MergePiece piece, Vector3 position, Cell to, Cell from, Merge merge)
    {
        public readonly MergePiece piece = piece;
        public readonly Vector3 position = position;
        public readonly Cell to = to;
        public readonly Cell from = from;
        public readonly Merge merge = merge;

        public bool HasMerge => merge.piece1 != null && merge.other != null;
    }

    /// <summary>A moving piece and the piece it merges into.</summary>
    public readonly struct Merge(MergePiece? piece1, MergePiece? other)
    {
        public readonly MergePiece? piece1 = piece1;
        public readonly MergePiece? other = other;
    }

    /// <summary>One piece of the layout captured when the board was enabled, to rebuild it later.</summary>
    public readonly struct OriginaPieceState(Vector3 position, int number, MergePiece prefab, Transform? parent, Vector3 localScale)
    {
        public readonly Vector3 position = position;
        public readonly int number = number;
        public readonly MergePiece prefab = prefab;
        public readonly Transform? parent = parent;
        public readonly Vector3 localScale = localScale;
    }
}
