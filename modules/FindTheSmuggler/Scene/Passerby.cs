using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>A traveller waiting in the hall: waves now and then, and a while after being knocked over gets up again with a grumble.</summary>
public sealed class Passerby : Behaviour
{
    public const float LieTime = 2.2f;
    public const float WaveTime = 1.4f;

    public AnimatorController? look;
    public SoundMananger? sound;

    private Person? person;
    private float lying;
    private bool wasFallen;
    private Action? waveEnds;

    protected override void OnCreate()
    {
        person = GetComponent<Person>();
        waveEnds = WaveEnds;
    }

    /// <summary>A wave toward the belt, then back to waiting.</summary>
    public void Wave()
    {
        if (person == null || person.Fallen) return;
        look?.SetState("AskForHelp");
        Tween.DelayedCall(WaveTime, waveEnds!);
    }

    private void WaveEnds()
    {
        if (person != null && !person.Fallen) look?.SetState("Idle");
    }

    protected override void Update()
    {
        if (person == null) return;
        if (person.Fallen && !wasFallen)
        {
            lying = 0f;
            sound?.Play(KitSounds.Hit, 0.7f, 0.8f);
        }
        wasFallen = person.Fallen;
        if (!person.Fallen) return;
        lying += Time.DeltaTime;
        if (lying < LieTime) return;
        lying = float.NegativeInfinity;
        person.GettingUp();
    }
}
