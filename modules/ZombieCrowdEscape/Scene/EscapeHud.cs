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
        var canvas = flow.Canvas.Transform;
        var distance = RaceHud.Distance(flow, flow.Theme);
        var badge = KitUi.Panel(canvas, "Saved badge", KitUi.TopRight, new Vector2(-150f, -190f), new Vector2(230f, 100f), flow.Theme.Panel, 50f);
        // A little person: a round head over shoulders.
        KitUi.Panel(badge.Transform, "Saved head", new Vector2(0f, 0.5f), new Vector2(50f, 16f), new Vector2(28f, 28f), Street.SurvivorShirts[0], 14f, shadow: false);
        KitUi.Panel(badge.Transform, "Saved body", new Vector2(0f, 0.5f), new Vector2(50f, -18f), new Vector2(46f, 30f), Street.SurvivorShirts[0], 12f, shadow: false);
        var saved = KitUi.Label(badge.Transform, "Saved count", "0/0", 48f, flow.Theme.Text, true, KitUi.Center, new Vector2(28f, 0f), new Vector2(150f, 90f));

        var hint = KitUi.SceneLabel(canvas, "First move hint", FirstHint, 44f, true, KitUi.Center, new Vector2(0f, -260f), new Vector2(980f, 140f));
        hint.Wrap = true;
        hint.OutlineWidth = 4f;
        hint.Color = flow.Theme.Goal;
        hint.SceneObject.AddComponent<Pulse>().amount = 0.06f;

        var hud = host.AddComponent<EscapeHud>();
        hud.distance = distance;
        hud.saved = saved;
        hud.badge = badge.Transform;
        hud.hint = hint;
        hud.teach = ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel == 1;
        hint.SceneObject.SetActive(false);
        return hud;
    }
}
