using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>
/// The ride's own lines on screen: a bar from the entrance to the ward with the stretcher's marker on it, what to do
/// now, and on level 1 a hint for the first move that goes away once it is made.
/// </summary>
public sealed class PoorGuyHud : Behaviour
{
    public const string Deliver = "Get him to the ward!";
    public const string CatchHim = "Catch him!";
    public const string HoldHint = "Hold to push - let go to brake";
    public const string CatchHint = "Pads fling him: catch him on the stretcher!";
    public const float BarWidth = 700f;

    private static readonly Color CatchColor = Color.FromHex("#FDE047");

    public UIText? status;
    public UIText? hint;
    public RectTransform? marker;
    public Patient? patient;
    public bool teach;

    private Transform? stretcher;
    private float from;
    private float to = 1f;
    private bool pressed;
    private float hintTime = -1f;
    private bool catching;
    private bool armed;
    private bool lost;

    public void Track(Transform target, float startZ, float finishZ)
    {
        stretcher = target;
        from = startZ;
        to = MathF.Max(startZ + 1f, finishZ);
    }

    protected override void Start()
    {
        Show(status, Deliver);
        Show(hint, teach ? HoldHint : "");
    }

    protected override void Update()
    {
        // The tap that started the level is not the lesson's move: only a press made once play is on counts.
        bool playing = States() == GameState.PLAYING;
        bool press = playing && armed && Input.GetPointerDown();
        armed = playing;
        if (!pressed && press)
        {
            pressed = true;
            // The first hold was made: the second line of the lesson shows for a moment, then the hint goes.
            if (teach)
            {
                Show(hint, CatchHint);
                hintTime = Time.GameTime;
            }
        }
        if (hintTime >= 0f && Time.GameTime - hintTime > 3f)
        {
            hintTime = -1f;
            Show(hint, "");
        }
        // While he is in the air the line says what to do about it.
        bool flying = !lost && patient != null && patient.Flying && States() == GameState.PLAYING;
        if (flying != catching)
        {
            catching = flying;
            Show(status, flying ? CatchHim : Deliver);
            if (status != null) status.Color = flying ? CatchColor : Color.White;
        }
        if (marker == null || stretcher == null) return;
        float share = Math.Clamp((stretcher.Position.Z - from) / (to - from), 0f, 1f);
        var p = marker.AnchoredPosition;
        p.X = (share - 0.5f) * BarWidth;
        marker.AnchoredPosition = p;
    }

    public void Lost(string reason)
    {
        lost = true;
        catching = false;
        if (status != null) status.Color = Color.White;
        Show(status, reason);
        Show(hint, "");
    }

    private GameStateManager? states;

    private GameState States()
    {
        states ??= ServiceContainer.Instance.GetFromScene<GameStateManager>();
        return states?.GameState ?? GameState.LOADING;
    }

    private static void Show(UIText? text, string line)
    {
        if (text == null) return;
        text.Text = line;
        text.SceneObject.SetActive(line.Length > 0);
    }

    public static PoorGuyHud Build(LevelFlow flow, SceneObject host)
    {
        var canvas = flow.Canvas.Transform;
        var hud = host.AddComponent<PoorGuyHud>();
        var track = KitUi.Node(canvas, "Track", KitUi.Top, new Vector2(0f, -240f), new Vector2(BarWidth + 120f, 110f));
        KitUi.Panel(track.Transform, "Track panel", KitUi.Center, Vector2.Zero, new Vector2(BarWidth + 120f, 110f), flow.Theme.Panel, 40f);
        KitUi.Panel(track.Transform, "Bar", KitUi.Center, Vector2.Zero, new Vector2(BarWidth, 14f), Palette.FloorTile, 7f, shadow: false);
        // The ward at the end of the bar: a green square with a white cross.
        KitUi.Panel(track.Transform, "Ward", KitUi.Center, new Vector2(BarWidth * 0.5f, 0f), new Vector2(56f, 56f), Palette.Goal, 10f, shadow: false);
        KitUi.Panel(track.Transform, "Ward cross", KitUi.Center, new Vector2(BarWidth * 0.5f, 0f), new Vector2(36f, 10f), Palette.Sheet, 2f, shadow: false);
        KitUi.Panel(track.Transform, "Ward cross", KitUi.Center, new Vector2(BarWidth * 0.5f, 0f), new Vector2(10f, 36f), Palette.Sheet, 2f, shadow: false);
        hud.marker = KitUi.Panel(track.Transform, "Stretcher marker", KitUi.Center, new Vector2(-BarWidth * 0.5f, 0f), new Vector2(60f, 26f), flow.Theme.Primary, 8f, shadow: false).GetComponent<RectTransform>();
        var status = KitUi.SceneLabel(canvas, "Ride status", Deliver, 40f, true, KitUi.Top, new Vector2(0f, -350f), new Vector2(1000f, 70f));
        status.OutlineWidth = 3f;
        hud.status = status;
        var hint = KitUi.SceneLabel(canvas, "First move hint", "", 44f, true, KitUi.Center, new Vector2(0f, -260f), new Vector2(1000f, 70f));
        hint.OutlineWidth = 4f;
        hint.Color = flow.Theme.Goal;
        hint.SceneObject.AddComponent<Pulse>().amount = 0.08f;
        hud.hint = hint;
        hud.teach = ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel == 1;
        return hud;
    }
}
