using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>
/// Plays MergePush through the pointer only: swipes the board along a planned run of moves until one
/// piece is left, then holds that piece, drags it in front of the most threatened bar and lets go. It looks at the
/// scene the way a player looks at the screen (piece numbers and cells, bar positions, the camera).
/// </summary>
public sealed class MergePushBot : KitBot
{
    private const float SwipePixels = 90f;
    private const int HoldFrames = 40;
    private const int DragFrames = 20;
    private const int SettleFrames = 4;

    private BoardPlanner? planner;

    // Low on the screen, below the board.
    protected override Vector2 ReadyTap => new(0.5f, 0.8f);

    protected override void OnSceneLoaded() => planner = null;

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        var board = EngineObject.FindFirstObjectOfType<Board>();
        var camera = Camera.Main;
        if (board == null || camera == null) return;
        if (board.Enabled)
        {
            if (!board.IsSliding) Swipe(board, camera);
            return;
        }
        var piece = board.mergedPiece;
        if (piece != null && piece.Transform.Parent == board.Transform) DragOntoField(piece, camera);
    }

    private void Swipe(Board board, Camera camera)
    {
        planner ??= new BoardPlanner(board.width, board.height);
        var grid = new int[board.width * board.height];
        foreach (var piece in board.pieces)
        {
            if (piece == null) continue;
            var cell = Board.FromVector3(piece.Transform.LocalPosition);
            if (board.IsOnBoard(cell)) grid[cell.Row * board.width + cell.Column] = piece.Number;
        }
        // With no plan (a board that cannot fold into one piece) the bot keeps trying the four directions in turn.
        var move = planner.FirstMove(grid) ?? BoardPlanner.Directions[Time.FrameCount / 30 % 4];
        var centre = board.Transform.TransformPoint(new Vector3((board.width - 1) * 0.5f, (board.height - 1) * 0.5f, 0f));
        var from = ToScreen(camera, centre);
        var to = from + new Vector2(move.Column, move.Row) * SwipePixels;
        Script.Swipe(from, to).Wait(SettleFrames);
    }

    private void DragOntoField(MergePiece piece, Camera camera)
    {
        var drag = EngineObject.FindFirstObjectOfType<DragAndDrop>();
        var target = ThreatenedBarFront();
        if (drag == null || target == null) return;
        var plane = drag.touchplane ?? drag.Transform;
        // The piece follows the pointer on the drag plane; aim at the point of that plane above the target.
        var aim = new Vector3(target.Value.X, plane.Position.Y, target.Value.Z);
        var grab = ToScreen(camera, piece.Transform.Position);
        var drop = ToScreen(camera, aim);
        // Hold still past the drag's dead zone, then carry the piece and let go.
        Script.Press(grab)
            .Do(HoldFrames, (ref InputFrame f, int _) => f.Pointer = grab)
            .Do(DragFrames, (ref InputFrame f, int i) => f.Pointer = Vector2.Lerp(grab, drop, (i + 1) / (float)DragFrames))
            .Release()
            .Wait(SettleFrames);
    }

    /// <summary>In front of the active bar that is nearest the player's own goal, on the player's side.</summary>
    private static Vector3? ThreatenedBarFront()
    {
        PushBar? worst = null;
        foreach (var bar in PushBar.All)
        {
            if (!bar.active || !bar.SceneObject.ActiveInHierarchy) continue;
            if (worst == null || bar.Transform.Position.Z < worst.Transform.Position.Z) worst = bar;
        }
        if (worst == null) return null;
        var p = worst.Transform.Position;
        return new Vector3(p.X, 0f, p.Z - 1.5f);
    }

    private static Vector2 ToScreen(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
