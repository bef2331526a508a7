using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>
/// The race's own lines on screen: the sensor's row of lights with its count ("SIGNAL 2/4"), what to do now, a key
/// badge once the player carries it, and on level 1 a hint for the first move that goes away once it is made.
/// </summary>
public sealed class DigHud : Behaviour
{
    public const int MostLights = 5;
    public const string FindTheKey = "Follow the lights to the key!";
    public const string RunToTheDoor = "You have the key! Run to the door!";
    public const string RivalHasKey = "The red digger has the key!";
    public const string SteerHint = "Drag anywhere to dig";

    public UIText? status;
    public UIText? hint;
    public UIText? signal;
    public SceneObject? keyBadge;
    public Joystick? joystick;

    /// <summary>The lit face of each light (shown when lit), and the whole light (shown when the level has that many zones).</summary>
    public SceneObject[] lit = [];
    public SceneObject[] lights = [];

    public bool teach;

    private Sensor? sensor;
    private int shown = -1;
    private int count;
    private bool steered;
    private static readonly string[] Counts = BuildCounts();

    /// <summary>Lights lit now, as the player sees them.</summary>
    public int LitLights
    {
        get
        {
            int n = 0;
            for (int i = 0; i < count; i++)
                if (lit[i].ActiveSelf) n++;
            return n;
        }
    }

    /// <summary>Lights in play this level.</summary>
    public int Lights => count;

    /// <summary>Shows <paramref name="n"/> lights and hands their lit faces to the sensor.</summary>
    public void Use(Sensor s, int n)
    {
        sensor = s;
        count = Math.Clamp(n, 0, lights.Length);
        var faces = new SceneObject[count];
        for (int i = 0; i < lights.Length; i++)
        {
            lights[i].SetActive(i < count);
            lit[i].SetActive(false);
            if (i < count) faces[i] = lit[i];
        }
        s.indicators = faces;
        s.next = -1;
        s.onChanged.AddPersistentListener(this, static h => h.Lit());
    }

    protected override void Start()
    {
        keyBadge?.SetActive(false);
        Show(status, FindTheKey);
        Show(hint, teach ? SteerHint : "");
        Refresh();
    }

    protected override void Update()
    {
        if (!steered && joystick != null && joystick.IsHeld && !joystick.IsInDeadZone)
        {
            steered = true;
            Show(hint, "");
        }
        Refresh();
    }

    public void KeyTaken(bool isPlayer)
    {
        Show(status, isPlayer ? RunToTheDoor : RivalHasKey);
        if (isPlayer) keyBadge?.SetActive(true);
    }

    public void Lost(string reason) => Show(status, reason);

    // A light came on or went off: the newest lit one pops.
    private void Lit()
    {
        if (sensor == null || sensor.Lit <= 0) return;
        lit[sensor.Lit - 1].Transform.TweenPunchScale(new Vector3(0.5f), 0.3f, 6).SetOwner(this);
    }

    private void Refresh()
    {
        int n = sensor?.Lit ?? 0;
        if (n == shown || signal == null) return;
        shown = n;
        signal.Text = Counts[Math.Clamp(n, 0, MostLights) * (MostLights + 1) + Math.Clamp(count, 0, MostLights)];
    }

    private static string[] BuildCounts()
    {
        var texts = new string[(MostLights + 1) * (MostLights + 1)];
        for (int n = 0; n <= MostLights; n++)
            for (int of = 0; of <= MostLights; of++) texts[n * (MostLights + 1) + of] = $"SIGNAL {n}/{of}";
        return texts;
    }

    private static void Show(UIText? text, string line)
    {
        if (text == null) return;
        text.Text = line;
        text.SceneObject.SetActive(line.Length > 0);
    }

    /// <summary>Builds the HUD on the flow's canvas.</summary>
    public static DigHud Build(LevelFlow flow, SceneObject host, Joystick joystick)
    {
        var canvas = flow.Canvas.Transform;
        var hud = host.AddComponent<DigHud>();
        hud.joystick = joystick;

        var row = KitUi.Node(canvas, "Sensor", KitUi.Top, new Vector2(0f, -250f), new Vector2(620f, 150f));
        KitUi.Panel(row.Transform, "Sensor panel", KitUi.Center, Vector2.Zero, new Vector2(620f, 150f), flow.Theme.Panel, 40f);
        hud.signal = KitUi.Label(row.Transform, "Signal", "SIGNAL 0/0", 30f, flow.Theme.Text, true, KitUi.Center, new Vector2(0f, 42f), new Vector2(560f, 44f));
        hud.lights = new SceneObject[MostLights];
        hud.lit = new SceneObject[MostLights];
        for (int i = 0; i < MostLights; i++)
        {
            var light = KitUi.Node(row.Transform, "Light " + (i + 1), KitUi.Center, new Vector2((i - (MostLights - 1) * 0.5f) * 105f, -22f), new Vector2(80f, 80f));
            KitUi.Panel(light.Transform, "Off", KitUi.Center, Vector2.Zero, new Vector2(56f, 56f), Palette.LightOff, 28f, shadow: false);
            // Lit, a light is bigger, ringed and carries a dot: it reads without its colour.
            var on = KitUi.Node(light.Transform, "On", KitUi.Center, Vector2.Zero, new Vector2(80f, 80f));
            KitUi.Panel(on.Transform, "Ring", KitUi.Center, Vector2.Zero, new Vector2(80f, 80f), Color.White, 40f, shadow: false);
            KitUi.Panel(on.Transform, "Glow", KitUi.Center, Vector2.Zero, new Vector2(66f, 66f), Palette.LightOn, 33f, shadow: false);
            KitUi.Panel(on.Transform, "Dot", KitUi.Center, Vector2.Zero, new Vector2(22f, 22f), Color.White, 11f, shadow: false);
            hud.lights[i] = light.SceneObject;
            hud.lit[i] = on.SceneObject;
            on.SceneObject.SetActive(false);
        }

        var status = KitUi.SceneLabel(canvas, "Race status", FindTheKey, 40f, true, KitUi.Top, new Vector2(0f, -400f), new Vector2(1000f, 70f));
        status.OutlineWidth = 3f;
        hud.status = status;
        var hint = KitUi.SceneLabel(canvas, "First move hint", "", 44f, true, KitUi.Center, new Vector2(0f, -160f), new Vector2(900f, 70f));
        hint.OutlineWidth = 4f;
        hint.Color = flow.Theme.Goal;
        hint.SceneObject.AddComponent<Pulse>().amount = 0.08f;
        hud.hint = hint;

        var badge = KitUi.Node(canvas, "Key badge", KitUi.TopRight, new Vector2(-120f, -150f), new Vector2(190f, 70f));
        KitUi.Panel(badge.Transform, "Key badge panel", KitUi.Center, Vector2.Zero, new Vector2(190f, 70f), flow.Theme.Panel, 35f);
        KitUi.Panel(badge.Transform, "Key icon", KitUi.Center, new Vector2(-55f, 0f), new Vector2(40f, 40f), Palette.Gold, 20f, shadow: false);
        KitUi.Label(badge.Transform, "Key badge text", "KEY", 32f, flow.Theme.Text, true, KitUi.Center, new Vector2(22f, 0f), new Vector2(110f, 60f));
        hud.keyBadge = badge.SceneObject;
        hud.teach = ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel == 1;
        return hud;
    }
}
