/*
 * Turns each authored duel into a scene template that can be looked up by name. Register makes the
 * end template first and then calls Build for each layout, which adds the two gunmen, their symbol
 * rows, the name tags, the board and, if asked for, the hostage under one root. Positions and
 * spacings come from DuelGeometry, symbols from Symbols and figures from GunmanBuilder. The
 * layouts' values are used without checks here, so they must already satisfy DuelLayout.Validate.
 */
using System.Numerics;
using Assets._ConnectDuel.Scripts;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>
/// The start pieces the level recipes name, one per authored duel ("Duel.&lt;name&gt;"): the board, the player's
/// gunman with its sequence above the board, the rival with its sequence on a sign, and the hostage when there is one;
/// and the empty end piece "Duel.End".
/// </summary>
internal static class DuelTemplates
{
    public const string Prefix = "Duel.";
    public const string End = "Duel.End";

    public const string PlayerName = "Player gunman";
    public const string RivalName = "Rival gunman";
    public const string BoardName = "Board";

    public static readonly HumanoidColors PlayerColors = HumanoidColors.Player;
    public static readonly HumanoidColors RivalColors = HumanoidColors.Enemy;
    public static readonly HumanoidColors HostageColors = HumanoidColors.Civilian;

    /// <summary>
    /// A layout whose AssetName is "End" would get the same template name as the end piece, so that
    /// name has to stay free.
    /// </summary>
    public static void Register(Scene scene, IReadOnlyList<DuelLayout> duels)
    {
        var end = scene.CreateTemplate(End);
        end.AddComponent<LevelSlice>();
        foreach (var duel in duels) Build(scene, duel);
    }

    /// <summary>
    /// The gunmen come before the parts that need them: the controllers are added to the object
    /// that already carries the Character, and the hostage listens to the rival's onDie. DuelStage
    /// later finds both characters through their controllers.
    /// </summary>
    private static void Build(Scene scene, DuelLayout duel)
    {
        var root = scene.CreateTemplate(Prefix + duel.AssetName);
        root.AddComponent<LevelSlice>();
        var t = root.Transform;

        var player = GunmanBuilder.Build(t, PlayerName, DuelGeometry.PlayerSpot, facesRight: true, PlayerColors, hat: false);
        player.SceneObject.AddComponent<HumanCharacterController>();
        player.elementsParent = Row(t, "Player sequence", duel.player, DuelGeometry.PlayerRowCenter, DuelGeometry.PlayerRowWidth, 0.85f, out player.elements);
        DuelHud.NameTag(t, "YOU", DuelGeometry.PlayerSpot + new Vector3(0f, 3.45f, 0f), Color.FromHex("#BFDBFE"));

        var rival = GunmanBuilder.Build(t, RivalName, DuelGeometry.RivalSpot, facesRight: false, RivalColors, hat: true);
        var ai = rival.SceneObject.AddComponent<AICharacterController>();
        ai.incrementTime = duel.incrementTime;
        ai.errorIn = duel.errorIn;
        // The elements go to the character in sequence order; DuelStage listens to each one's
        // onSelected to sound the rival's count. The width and the 0.8 limit must match those
        // passed for the sign below, or the sign would not fit its symbols.
        rival.elementsParent = Row(t, "Rival sequence", duel.rival, DuelGeometry.RivalRowCenter, DuelGeometry.RivalRowWidth, 0.8f, out rival.elements);
        RivalSign(rival.elementsParent.Transform, duel.rival.Length, DuelGeometry.RowSpacing(duel.rival.Length, DuelGeometry.RivalRowWidth, 0.8f));

        DuelHud.NameTag(t, "RIVAL", DuelGeometry.RivalRowCenter + new Vector3(0f, 0.85f, 0f), Color.FromHex("#FECACA"));

        BuildBoard(t, duel);
        if (duel.hostage) Hostage(t, rival);
    }

    /// <summary>
    /// Lays the symbols out in a centred line and returns the row object, with the elements in the
    /// same order as the ids. The ids must not be empty, as the spacing is worked out from their
    /// number.
    /// </summary>
    private static SceneObject Row(Transform parent, string name, int[] ids, Vector3 center, float width, float most, out Element[] elements)
    {
        var row = new SceneObject(name, parent);
        row.Transform.LocalPosition = center;
        float spacing = DuelGeometry.RowSpacing(ids.Length, width, most);
        var facing = DuelGeometry.FacingCamera(center);
        elements = new Element[ids.Length];
        // Offsets run symmetrically about the middle: three symbols sit at -1, 0 and 1 spacings,
        // two at -0.5 and 0.5. Each is drawn at 0.86 of the spacing, which leaves a gap between
        // neighbours.
        for (int i = 0; i < ids.Length; i++)
        {
            var at = center + new Vector3((i - (ids.Length - 1) * 0.5f) * spacing, 0f, 0f);
            elements[i] = Symbols.Build(row.Transform, $"target{i}", ids[i], at, facing, spacing * 0.86f, slot: true);
        }
        return row;
    }

    /// <summary>The wooden sign the rival's symbols hang on, on a post behind the rival.</summary>
    private static void RivalSign(Transform row, int count, float spacing)
    {
        // The sign is turned like the symbols, and its offset is turned with it, so it stays
        // parallel to them and just behind their faces at any tilt. It is 0.3 larger than the row
        // in both directions, a margin of 0.15 on each side.
        var facing = DuelGeometry.FacingCamera(DuelGeometry.RivalRowCenter);
        var sign = KitShapes.Box(row, "sign", Vector3.Transform(new Vector3(0f, 0f, Symbols.FaceDepth * spacing + 0.12f), facing),
            new Vector3(count * spacing + 0.3f, spacing + 0.3f, 0.1f), Color.FromHex("#5C3A21"));
        sign.Transform.LocalRotation = facing;
        // The post runs from the ground up to the lower edge of the symbols. Its position is
        // relative to the row, so subtracting the row's height brings it down to ground level
        // before half the post's height is added.
        float height = DuelGeometry.RivalRowCenter.Y - spacing * 0.5f;
        KitShapes.Box(row, "sign post", new Vector3(0f, -DuelGeometry.RivalRowCenter.Y + height * 0.5f, 0.9f), new Vector3(0.12f, height, 0.12f), Color.FromHex("#4A2F1B"));
    }

    private static void BuildBoard(Transform parent, DuelLayout duel)
    {
        var board = new SceneObject(BoardName, parent);
        int columns = duel.Columns, rows = duel.Rows;
        float s = DuelGeometry.BoardSpacing(columns, rows);
        var facing = DuelGeometry.FacingCamera(DuelGeometry.BoardCenter);
        // The back panel lies in the board's own plane, behind every tile however slanted the view.
        KitShapes.Box(board.Transform, "board back", DuelGeometry.BoardCenter + new Vector3(0f, 0f, 0.9f),
            new Vector3(columns * s + 0.4f, (rows * s + 0.3f) * DuelGeometry.RowStretch, 0.15f), Color.FromHex("#6B4226"));
        // The rim is 0.3 wider than the back panel and its front lies slightly farther back, so
        // only its edge shows, as a frame.
        KitShapes.Box(board.Transform, "board rim", DuelGeometry.BoardCenter + new Vector3(0f, 0f, 0.98f),
            new Vector3(columns * s + 0.7f, (rows * s + 0.5f) * DuelGeometry.RowStretch, 0.1f), Color.FromHex("#3B2416"));
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                // Row 0 of the layout is the top row. Each tile gets its own facing, worked out
                // from its own position rather than the board's centre.
                var at = DuelGeometry.BoardCell(c, r, columns, rows);
                var element = Symbols.Build(board.Transform, $"cell {c},{r}", duel.board[r][c], at, DuelGeometry.FacingCamera(at), s * 0.82f, slot: false);
                element.AddComponent<ElementInteractable>();
                element.AddComponent<ElementPointer>();
                // The collider covers 0.8 of the spacing, so a strip of 0.2 between neighbouring
                // tiles belongs to neither. Its centre is pushed back to the depth of the symbol's
                // face.
                var box = element.AddComponent<BoxCollider>();
                box.Size = new Vector3(s * 0.8f, s * 0.8f, 0.1f);
                box.Center = new Vector3(0f, 0f, Symbols.FaceDepth * s * 0.82f);
            }
        }
    }

    /// <summary>
    /// The rival's fall sets off a chain: onDie frees the victim, and the victim's onFree starts
    /// the cheer. The arms rig, the animator and both listeners must be connected here for it to
    /// run through.
    /// </summary>
    private static void Hostage(Transform parent, Character rival)
    {
        var figure = HumanoidFigure.Build(parent, HostageColors, name: "Hostage");
        figure.Transform.LocalPosition = DuelGeometry.HostageSpot;
        figure.Transform.LocalRotation = MathX.Euler(0f, -150f, 0f);
        figure.Transform.LocalScale = new Vector3(DuelGeometry.GunmanScale);
        KitShapes.Box(parent, "hostage post", DuelGeometry.HostageSpot + new Vector3(0.1f, 1.3f, 0.45f), new Vector3(0.18f, 2.6f, 0.18f), Color.FromHex("#4A2F1B"));
        // Hands tied up above the head: the arms rig holds the pose until the victim is freed.
        figure.LeftHandTarget!.LocalPosition = new Vector3(-0.12f, 2.05f, 0.05f);
        figure.RightHandTarget!.LocalPosition = new Vector3(0.12f, 2.05f, 0.05f);
        figure.ArmsRig!.Weight = 1f;
        var victim = figure.SceneObject.AddComponent<VictimController>();
        victim.rig = figure.ArmsRig;
        victim.animator = figure.Animator;
        // A static lambda captures nothing, so the object to call is handed over as the listener's
        // target.
        rival.onDie.AddPersistentListener(victim, static v => v.Free());
        var cheer = figure.SceneObject.AddComponent<HostageCheer>();
        cheer.animator = figure.Animator;
        victim.onFree.AddPersistentListener(cheer, static c => c.Cheer());
    }
}
