/*
 * Adds the heist's widgets to the playing HUD and animates them. Build creates the widgets, keeps
 * those that change later in public fields and wires the Tag button to the Watcher. From then on
 * callers drive it: ShowTagReady switches the button as a target comes and goes, and ShowTagged
 * swaps the button for the stamp. It has no Update, so nothing here refreshes by itself.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>The module's part of the playing HUD: the getaway car's count of passengers aboard (and GETAWAY! once it leaves), the wanted card naming the boss's looks, the Tag button and the first level's hint.</summary>
public sealed class HeistHud : Behaviour
{
    public const string PlayingHud = "Playing HUD";
    public const string TagCaption = "TAG";

    public static readonly Color TagColor = Color.FromHex("#DC2626");

    /// <summary>
    /// Null until Build fills them. The aboard and hint labels start blank, and this class never
    /// writes their text afterwards.
    /// </summary>
    public UIText? aboardCaption;
    public UIText? aboard;
    public UIText? hint;
    public Button? tagButton;
    public RectTransform? statusPill;
    public UIText? stamp;
    public SceneObject? tagShadow;

    public static HeistHud Build(LevelFlow flow, Watcher watcher)
    {
        var hudRoot = flow.Canvas.Transform.Find(PlayingHud) ?? flow.Canvas.Transform;
        var theme = flow.Theme;
        var hud = hudRoot.SceneObject.AddComponent<HeistHud>();

        var pill = KitUi.Panel(hudRoot, "car status", KitUi.Top, new Vector2(60f, -50f), new Vector2(300f, 120f), theme.Panel, 60f);
        hud.statusPill = pill.RectTransform;
        hud.aboardCaption = KitUi.Label(pill.Transform, "aboard caption", "IN THE CAR", 28f, theme.TextMuted, true, KitUi.Center, new Vector2(0f, 30f), new Vector2(280f, 40f));
        hud.aboard = KitUi.Label(pill.Transform, "aboard", "", 54f, theme.Text, true, KitUi.Center, new Vector2(0f, -16f), new Vector2(280f, 64f));

        var card = KitUi.Panel(hudRoot, "wanted", KitUi.TopLeft, new Vector2(40f, -190f), new Vector2(320f, 150f), Color.FromHex("#FEF3C7F2"), 24f).Transform;
        KitUi.Label(card, "wanted caption", "WANTED", 40f, Color.FromHex("#991B1B"), true, KitUi.Top, new Vector2(0f, -30f), new Vector2(300f, 50f));
        KitUi.Label(card, "wanted looks", "The boss: hat and $ bag", 28f, Color.FromHex("#451A03"), true, KitUi.Top, new Vector2(0f, -95f), new Vector2(300f, 70f));

        hud.hint = KitUi.SceneLabel(hudRoot, "hint", "", 48f, true, KitUi.Bottom, new Vector2(0f, 300f), new Vector2(1040f, 90f));
        hud.tagButton = KitUi.Button(hudRoot, "tag", TagCaption, 76f, TagColor, Color.White, KitUi.Bottom, new Vector2(0f, 110f), new Vector2(420f, 150f));
        hud.tagButton.DisabledColor = new Color(0.55f, 0.55f, 0.6f, 0.75f);
        hud.tagButton.Interactable = false;
        // Looked up by name under the HUD root, apart from the button, so ShowTagged has to hide
        // it separately. It stays null if there is none.
        hud.tagShadow = hudRoot.Find("tag shadow")?.SceneObject;
        // The watcher is passed as an argument because a static lambda cannot capture it.
        hud.tagButton.OnClick.AddPersistentListener(watcher, static w => w.Tag());
        hud.stamp = KitUi.SceneLabel(hudRoot, "tagged stamp", "TAGGED!", 110f, true, KitUi.Center, new Vector2(0f, 380f), new Vector2(900f, 150f));
        hud.stamp.Color = StreetPeople.Marker;
        hud.stamp.SceneObject.SetActive(false);
        return hud;
    }

    /// <summary>
    /// Repeated calls with the same value return early, so the punch plays only on the change from
    /// disabled to enabled.
    /// </summary>
    public void ShowTagReady(bool ready)
    {
        if (tagButton == null || tagButton.Interactable == ready) return;
        tagButton.Interactable = ready;
        if (ready) tagButton.Transform.TweenPunchScale(new Vector3(0.18f), 0.35f, 6, 0.5f);
    }

    /// <summary>The tag is in: the button goes, a stamp pops up over the view.</summary>
    public void ShowTagged()
    {
        tagButton?.SceneObject.SetActive(false);
        tagShadow?.SetActive(false);
        if (stamp == null) return;
        stamp.SceneObject.SetActive(true);
        // Starts at double size and shrinks to 1; OutBack overshoots, so the stamp dips slightly
        // below full size before settling.
        stamp.Transform.LocalScale = new Vector3(2f);
        stamp.Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// A null rect is ignored, so callers can pass statusPill unchecked.
    /// </summary>
    public void Punch(RectTransform? rect) => rect?.Transform.TweenPunchScale(new Vector3(0.25f), 0.35f, 6, 0.5f);
}
