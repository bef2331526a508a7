using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>
/// The lab's rules around the level: once play starts the scientist walks to the coffee machine; typing while he is
/// still near the desk gets you seen; a password of the level's length starts the hack loading; after his break he
/// turns back, and reaching the desk before the hack is through loses the level; the loading reaching 100 % wins it.
/// Every key, the pass, his turning back and the end are heard and felt; the first level's hint says to wait.
/// </summary>
public sealed class HackStage : KitStage
{
    public const string LossSeenTyping = "The scientist saw you typing";
    public const string LossCaught = "The scientist came back and saw you";
    public const string FirstHint = "Wait until he has gone, then type on the keyboard";

    /// <summary>Within this distance of the desk the scientist sees the screen and the keyboard.</summary>
    public const float SightDistance = 3f;

    /// <summary>How close to his coffee the scientist must get before his break starts.</summary>
    public const float ArrivedDistance = 0.6f;

    public Keyboard? keyboard;
    public PasswordText? password;
    public LoadingBarText? loading;
    public SceneObject? loadingPanel;
    public RectTransform? loadingFill;
    public float loadingFullWidth = 600f;
    public Scientist? scientist;
    public Transform? computerPoint;
    public Transform? coffeePoint;
    public HackCameraController? cameraController;
    public PhysicalKeys? physicalKeys;
    public UIText? typedText;
    public UIText? statusText;
    public UIText? hint;

    private HackInfo? info;
    private Action<Keyboard, string>? pressed;
    private Action<Keyboard, string>? released;
    private string[] typedTexts = [];
    private float breakLeft = -1f;
    private float startedAt;
    private bool hacking;
    private bool hintShown;

    public int Required => info?.passwordLength ?? PasswordText.PassLength;

    public bool Hacking => hacking;

    /// <summary>Seconds of the scientist's break still to come; below 0 before it started.</summary>
    public float BreakLeft => breakLeft;

    /// <summary>True while the scientist is close enough to the desk to see it.</summary>
    public bool Watched => scientist != null && computerPoint != null
        && Vector3.Distance(scientist.Transform.Position, computerPoint.Position) < SightDistance;

    protected override void OnCreate()
    {
        pressed = OnPressed;
        released = OnReleased;
        Keyboard.OnKeyPressed += pressed;
        Keyboard.OnKeyReleased += released;
    }

    protected override void OnDestroy()
    {
        Keyboard.OnKeyPressed -= pressed;
        Keyboard.OnKeyReleased -= released;
    }

    /// <summary>Called once its pieces are given: the password's pass event starts the hack.</summary>
    public void Prepare()
    {
        password?.onPass.AddPersistentListener(this, static s => s.Passed());
        SetControls(false);
        if (scientist != null) scientist.Enabled = false;
    }

    protected override void OnLevelCreated()
    {
        info = FindFirstObjectOfType<HackInfo>();
        if (info != null && loading != null) loading.loadTime = info.loadTime;
        if (info != null && scientist != null)
        {
            scientist.speed = info.walkSpeed;
            if (scientist.Agent != null) scientist.Agent.Speed = info.walkSpeed;
        }
        typedTexts = new string[Required + 1];
        for (int i = 0; i < typedTexts.Length; i++) typedTexts[i] = $"{i}/{Required}";
        ShowTyped(0);
        Status("He is still at the desk");
    }

    protected override void OnLevelStarted()
    {
        startedAt = Time.GameTime;
        SetControls(true);
        if (scientist != null) scientist.Enabled = true;
        if (hint == null || ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel != 1) return;
        hint.Text = FirstHint;
        hintShown = true;
    }

    protected override void OnStateChanged(GameState state)
    {
        if (state is GameState.WIN or GameState.GAME_OVER) Freeze();
        else if (state == GameState.PLAYING && startedAt > 0f) SetControls(true);
        else if (state == GameState.PAUSED) SetControls(false);
    }

    protected override void Update()
    {
        if (!Playing || scientist == null || info == null) return;
        if (!scientist.ComingBack)
        {
            if (breakLeft < 0f && coffeePoint != null && Vector3.Distance(scientist.Transform.Position, coffeePoint.Position) < ArrivedDistance)
            {
                breakLeft = info.awaySeconds;
                Status("He is at the coffee machine");
            }
            else if (breakLeft < 0f && !Watched)
            {
                Status("He is walking away");
            }
            if (breakLeft >= 0f)
            {
                breakLeft -= Time.DeltaTime;
                if (breakLeft <= 0f) TurnBack();
            }
        }
        else if (Watched && !(loading?.Done ?? false))
        {
            Lose(LossCaught);
            return;
        }
        if (hacking && loading != null)
        {
            if (loadingFill != null) loadingFill.SizeDelta = new Vector2(loadingFullWidth * loading.Value / 100f, loadingFill.SizeDelta.Y);
            if (loading.Done) Win();
        }
    }

    protected override void OnWon()
    {
        float seconds = Time.GameTime - startedAt;
        SetResult($"Cracked {Required} characters in {seconds:0.0} s", Required);
    }

    protected override void OnLost(string reason)
    {
        int typed = password?.Text.Length ?? 0;
        SetResult($"{Math.Min(typed, Required)} of {Required} characters typed{(hacking ? ", the hack still loading" : "")}", 0);
    }

    private void OnPressed(Keyboard sender, string key)
    {
        if (!Playing) return;
        Sound.Play(KitSounds.Click, 1f + 0.05f * ((password?.Text.Length ?? 0) % 5), 1f);
        Haptics.Light();
        if (hintShown && hint != null)
        {
            hintShown = false;
            hint.Text = "";
        }
        if (Watched && !hacking && !(scientist?.ComingBack ?? false))
        {
            scientist?.Transform.Find(ScientistBuilder.AlertName)?.SceneObject.SetActive(true);
            Sound.Play(KitSounds.Fail);
            Lose(LossSeenTyping);
        }
    }

    private void OnReleased(Keyboard sender, string key)
    {
        if (!Playing) return;
        ShowTyped(password?.Text.Length ?? 0);
    }

    private void Passed()
    {
        if (!Playing || hacking || password == null || password.Text.Length < Required) return;
        hacking = true;
        Sound.Play(KitSounds.Coin);
        Haptics.Success();
        Status("Hacking...");
        loadingPanel?.SetActive(true);
        if (loading != null) loading.Enabled = true;
    }

    private void TurnBack()
    {
        if (scientist == null) return;
        scientist.Back();
        scientist.Transform.Find(ScientistBuilder.AlertName)?.SceneObject.SetActive(true);
        Sound.Play(KitSounds.Whoosh);
        Haptics.Medium();
        Status("He is coming back!");
        statusText?.Transform.TweenPunchScale(new Vector3(0.2f), 0.4f);
    }

    private void ShowTyped(int length)
    {
        if (typedText != null && typedTexts.Length > 0) typedText.Text = typedTexts[Math.Min(length, typedTexts.Length - 1)];
    }

    private void Status(string text)
    {
        if (statusText != null && statusText.Text != text) statusText.Text = text;
    }

    private void SetControls(bool on)
    {
        if (keyboard != null) keyboard.Enabled = on;
        if (physicalKeys != null) physicalKeys.Enabled = on;
        if (cameraController != null) cameraController.CanMove = on;
    }

    private void Freeze()
    {
        SetControls(false);
        if (loading != null) loading.Enabled = false;
        if (scientist?.Agent != null) scientist.Agent.IsStopped = true;
    }
}
