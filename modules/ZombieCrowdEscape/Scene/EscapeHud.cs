using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// The escape's HUD: the metres left to the evacuation point, a badge counting the survivors saved, and on the first
/// level a hint for the first move that goes away once the gunman has moved.
/// </summary>
public sealed class EscapeHud : Behaviour
{
    public const string FirstHint = "Drag to run! Pick up survivors and reach the EVAC";

    public const int MaxMetres = 400;

    public UIText? distance;
    public UIText? saved;
    public Transform? badge;
    public UIText? hint;
    public bool teach;

    /// <summary>The pills' node: shown while the level is played, so the ready and result windows keep the screen.</summary>
    public SceneObject? pills;

    private readonly string[] metres = new string[MaxMetres + 1];
    private string[] counts = [];
    private int shownMetres = -1;
    private bool moved;

    /// <summary>The hint on show, empty when none is.</summary>
    public string HintText => hint != null && hint.SceneObject.ActiveSelf ? hint.Text : "";

    protected override void OnCreate()
    {
        for (int i = 0; i < metres.Length; i++) metres[i] = i + " m";
    }

    public void Begin(int survivors)
    {
        counts = new string[survivors + 1];
        for (int i = 0; i < counts.Length; i++) counts[i] = i + "/" + survivors;
        if (saved != null) saved.Text = counts[0];
        if (hint != null)
        {
            hint.Text = FirstHint;
            hint.SceneObject.SetActive(teach && !moved);
        }
    }

    public void SetSaved(int n)
    {
        if (saved != null) saved.Text = n < counts.Length ? counts[n] : counts[^1];
        badge?.TweenPunchScale(new Vector3(0.35f), 0.4f, 7);
    }

    public void SetDistance(float left)
    {
        int m = Math.Clamp((int)MathF.Ceiling(left), 0, MaxMetres);
        if (m == shownMetres || distance == null) return;
        shownMetres = m;
        distance.Text = metres[m];
    }

    public void Show(bool show)
    {
        if (pills != null && pills.ActiveSelf != show) pills.SetActive(show);
    }

    /// <summary>The gunman moved: the first level's hint goes.</summary>
    public void Moved()
    {
        if (moved) return;
        moved = true;
        hint?.SceneObject.SetActive(false);
    }

    /// <summary>Builds the HUD on the flow's canvas.</summary>
    public static EscapeHud Build(LevelFlow flow, SceneObject host)
    {
        var pills = KitUi.Fill(flow.Canvas.Transform, "Escape pills").SceneObject;
        var canvas = pills.Transform;
        var distance = DistancePill(canvas, flow.Theme);
        var badge = KitUi.Panel(canvas, "Saved badge", KitUi.TopRight, new Vector2(-150f, -190f), new Vector2(230f, 100f), flow.Theme.Panel, 50f);
        // A little person: a round head over shoulders.
        KitUi.Panel(badge.Transform, "Saved head", new Vector2(0f, 0.5f), new Vector2(50f, 16f), new Vector2(28f, 28f), Street.SurvivorShirts[0], 14f, shadow: false);
        KitUi.Panel(badge.Transform, "Saved body", new Vector2(0f, 0.5f), new Vector2(50f, -18f), new Vector2(46f, 30f), Street.SurvivorShirts[0], 12f, shadow: false);
        var saved = KitUi.Label(badge.Transform, "Saved count", "0/0", 48f, flow.Theme.Text, true, KitUi.Center, new Vector2(28f, 0f), new Vector2(150f, 90f));

        var hint = KitUi.SceneLabel(flow.Canvas.Transform, "First move hint", FirstHint, 44f, true, KitUi.Center, new Vector2(0f, 120f), new Vector2(980f, 140f));
        hint.Wrap = true;
        hint.OutlineWidth = 4f;
        hint.Color = flow.Theme.Goal;
        hint.SceneObject.AddComponent<Pulse>().amount = 0.06f;
        // A fingertip below the line, with an arrow up the street: put a thumb down and push it ahead.
        var finger = KitUi.Node(hint.Transform, "Hint finger", KitUi.Center, new Vector2(0f, -250f), new Vector2(90f, 90f)).SceneObject.AddComponent<Image>();
        finger.Color = new Color(1f, 1f, 1f, 0.85f);
        finger.CornerRadius = 45f;
        finger.RaycastTarget = false;
        var arrow = KitUi.SceneLabel(hint.Transform, "Hint arrow", "^", 90f, true, KitUi.Center, new Vector2(0f, -130f), new Vector2(120f, 110f));
        arrow.Color = flow.Theme.Goal;
        arrow.RaycastTarget = false;

        var hud = host.AddComponent<EscapeHud>();
        hud.distance = distance;
        hud.saved = saved;
        hud.badge = badge.Transform;
        hud.hint = hint;
        hud.pills = pills;
        pills.SetActive(false);
        hud.teach = ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel == 1;
        hint.SceneObject.SetActive(false);
        return hud;
    }

    // The metres to the evacuation point after a small chequered flag.
    private static UIText DistancePill(Transform parent, KitTheme theme)
    {
        var pill = KitUi.Panel(parent, "Distance pill", KitUi.Top, new Vector2(0f, -190f), new Vector2(330f, 100f), theme.Panel, 50f).Transform;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 3; i++)
            {
                var square = KitUi.Node(pill, "Flag", new Vector2(0f, 0.5f), new Vector2(38f + i * 16f, 8f - row * 16f), new Vector2(16f, 16f))
                    .SceneObject.AddComponent<Image>();
                square.Color = (i + row) % 2 == 0 ? Color.FromHex("#111827") : Color.FromHex("#F8FAFC");
                square.RaycastTarget = false;
            }
        return KitUi.Label(pill, "Distance", "0 m", 52f, theme.Text, true, KitUi.Center, new Vector2(30f, 0f), new Vector2(240f, 90f));
    }
}
