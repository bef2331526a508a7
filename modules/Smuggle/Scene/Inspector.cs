using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>
/// The market inspector with his back to the stall: once set watching he counts the level's seconds down, glances
/// over his shoulder in the last few, and at zero turns round to face the stall; when the turn is done he has seen it
/// and raises <see cref="onLooked"/>. Told to stand, he stops counting and keeps his back turned.
/// </summary>
public sealed class Inspector : Behaviour
{
    /// <summary>Seconds before the end at which he starts glancing round.</summary>
    public float warning = 3f;

    public float turnTime = 0.45f;

    /// <summary>The figure that turns.</summary>
    public Transform? figure;

    /// <summary>The "?" over his head while he glances, the "!" once he has turned.</summary>
    public SceneObject? doubt;
    public SceneObject? alert;

    /// <summary>He started glancing round: the last seconds.</summary>
    public SceneEvent onGlance = new();

    /// <summary>He turned round and saw the stall.</summary>
    public SceneEvent onLooked = new();

    private float timeLeft;
    private bool watching;
    private bool glanced;
    private bool turned;

    /// <summary>Seconds until he turns round.</summary>
    public float TimeLeft => timeLeft;

    public bool Watching => watching;

    public bool Turned => turned;

    /// <summary>Starts the count of <paramref name="seconds"/> with his back turned.</summary>
    public void Watch(float seconds)
    {
        timeLeft = seconds;
        watching = true;
        glanced = false;
        turned = false;
    }

    /// <summary>Stops the count: whatever happens now, he does not turn round.</summary>
    public void Stand()
    {
        if (!watching) return;
        watching = false;
        if (figure != null) figure.TweenLocalRotate(Vector3.Zero, 0.3f);
        doubt?.SetActive(false);
    }

    protected override void Update()
    {
        if (!watching) return;
        timeLeft = MathF.Max(0f, timeLeft - Time.DeltaTime);
        if (!glanced && timeLeft <= warning) Glance();
        if (timeLeft <= 0f) TurnRound();
    }

    private void Glance()
    {
        glanced = true;
        doubt?.SetActive(true);
        // A look over the shoulder: a quarter turn, and back a little, as if he heard something.
        if (figure != null) figure.TweenLocalRotate(new Vector3(0f, 55f, 0f), 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        onGlance.Invoke();
    }

    private void TurnRound()
    {
        watching = false;
        turned = true;
        doubt?.SetActive(false);
        if (figure == null)
        {
            Looked();
            return;
        }
        figure.KillTweens();
        figure.TweenLocalRotate(new Vector3(0f, 180f, 0f), turnTime, RotateMode.Beyond360).OnComplete(Looked);
    }

    private void Looked()
    {
        if (alert != null)
        {
            alert.SetActive(true);
            alert.Transform.LocalScale = new Vector3(0.3f);
            alert.Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        }
        onLooked.Invoke();
    }
}
