using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>
/// Plays PoorGuy with one finger, holding and lifting it as a player would while watching the picture: it rolls at an
/// easy pace while the passenger lies on the stretcher, and while he is in the air it pushes when he is coming down
/// ahead of the deck and brakes when he is coming down behind it, so the stretcher ends up under him.
/// </summary>
public sealed class PoorGuyBot : KitBot
{
    public const float Cruise = 2.6f;
    public const float SlowCruise = 1.2f;
    public const float FastCruise = 3.6f;
    private const float LookAhead = 10f;
    private const float Smoothing = 0.08f;

    // He comes down legs first and slides on a little along the deck as he settles: aim for him to land that far back.
    private const float LandingSlide = 0.15f;

    private static readonly Vector2 HoldAt = new(0.5f, 0.45f);

    private readonly List<ForceZone> pads = new();
    private PoorGuyStage? stage;
    private float restOffset;
    private bool measured;
    private Vector3 hipsVelocity;
    private Vector3 cartVelocity;
    private Vector3 lastHips;
    private Vector3 lastStretcher;
    private bool seen;

    protected override void OnSceneLoaded()
    {
        stage = null;
        pads.Clear();
        measured = false;
        seen = false;
        hipsVelocity = cartVelocity = Vector3.Zero;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        stage ??= EngineObject.FindFirstObjectOfType<PoorGuyStage>();
        var patient = stage?.patient;
        var stretcher = stage?.stretcher;
        frame.Pointer = new Vector2(HoldAt.X * input.ScreenWidth, HoldAt.Y * input.ScreenHeight);
        if (stage == null || patient?.hips == null || stretcher == null)
        {
            frame.SetButton(PointerButton.Primary, false);
            return;
        }
        var hips = patient.hips.Transform.Position;
        var cart = stretcher.Transform.Position;
        if (!measured)
        {
            restOffset = hips.Z - cart.Z;
            measured = true;
        }
        // Speeds as the eye reads them: smoothed over a few frames, since the picture moves in physics steps.
        float dt = MathF.Max(1e-4f, Time.DeltaTime);
        if (seen)
        {
            float k = MathF.Min(1f, dt / Smoothing);
            hipsVelocity = Vector3.Lerp(hipsVelocity, (hips - lastHips) / dt, k);
            cartVelocity = Vector3.Lerp(cartVelocity, (cart - lastStretcher) / dt, k);
        }
        lastHips = hips;
        lastStretcher = cart;
        seen = true;

        bool hold;
        if (patient.Flying)
        {
            // Where he will come down, relative to the deck, if both keep their speeds until he lands.
            float fall = MathF.Max(0.1f, LandingTime(hips.Y - cart.Y - StretcherBuilder.DeckTop, hipsVelocity.Y));
            float ahead = hips.Z - cart.Z - restOffset + (hipsVelocity.Z - cartVelocity.Z) * fall;
            hold = ahead + LandingSlide > 0f;
        }
        else
        {
            hold = cartVelocity.Z < CruiseFor(NextPad(cart.Z));
        }
        frame.SetButton(PointerButton.Primary, hold);
    }

    // Into arrows that throw him ahead it comes slowly, with room to speed up under him; into arrows that throw him
    // back it comes fast, with room to brake; the stronger the arrows, the more so.
    private static float CruiseFor(ForceZone? pad)
    {
        if (pad == null) return Cruise;
        return Math.Clamp(Cruise - 0.4f * pad.poorGuyForce.Z, SlowCruise, FastCruise);
    }

    // The first pad ahead of the stretcher that is near enough to plan for, as a player reads the arrows on the floor.
    private ForceZone? NextPad(float z)
    {
        if (pads.Count == 0) EngineObject.FindObjectsOfType(pads);
        ForceZone? next = null;
        float best = LookAhead;
        for (int i = 0; i < pads.Count; i++)
        {
            float d = pads[i].Transform.Position.Z - z;
            if (d > 0f && d < best)
            {
                best = d;
                next = pads[i];
            }
        }
        return next;
    }

    // Seconds until a body at this height above the deck, rising at vy, comes down onto it.
    private static float LandingTime(float height, float vy)
    {
        float g = 9.81f;
        float d = vy * vy + 2f * g * MathF.Max(0f, height);
        return (vy + MathF.Sqrt(d)) / g;
    }
}
