using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>
/// The rig's animator: the player's truck slides over beside the target truck while "Heisting" holds and back when it
/// drops. Closing and opening are mirror images, so a change of mind midway switches to the mirrored point of the
/// other clip and the truck turns round where it is.
/// </summary>
public static class RigAnimation
{
    public const string Apart = "Apart";
    public const string Closing = "Closing";
    public const string Together = "Together";
    public const string Opening = "Opening";

    /// <summary>Seconds the trucks take to meet (and to part).</summary>
    public const float SlideTime = 0.45f;

    /// <summary>Marks at which a change of mind midway may switch clips: the snap is at most 1/Marks of the slide.</summary>
    public const int Marks = 20;

    private const int Keys = 8;

    public static AnimatorGraph Create(string truckPath, Vector3 rest, Vector3 together)
    {
        var graph = new AnimatorGraph("Heist rig");
        graph.AddBool(HeistControllerV2.HeistingParameter);
        var layer = graph.BaseLayer;
        var apart = layer.AddState(Apart, Hold(Apart, truckPath, rest));
        var closing = layer.AddState(Closing, Slide(Closing, truckPath, rest, together, nameof(HeistControllerV2.OnReadyToHeist)));
        var joined = layer.AddState(Together, Hold(Together, truckPath, together));
        var opening = layer.AddState(Opening, Slide(Opening, truckPath, together, rest, nameof(HeistControllerV2.OnReturnToIdle)));
        layer.DefaultState = apart;

        apart.AddTransition(closing).When(HeistControllerV2.HeistingParameter, AnimatorConditionMode.If);
        joined.AddTransition(opening).When(HeistControllerV2.HeistingParameter, AnimatorConditionMode.IfNot);
        Reversible(closing, opening, AnimatorConditionMode.IfNot);
        Reversible(opening, closing, AnimatorConditionMode.If);
        closing.AddTransition(joined).AtExitTime(1f);
        opening.AddTransition(apart).AtExitTime(1f);
        graph.Validate();
        return graph;
    }

    /// <summary>From the latest mark reached, into the mirrored point of the other slide; before the first mark, to its end.</summary>
    private static void Reversible(AnimatorGraphState from, AnimatorGraphState to, AnimatorConditionMode mode)
    {
        for (int i = Marks; i >= 1; i--)
        {
            float mark = i / (float)Marks;
            var t = from.AddTransition(to).When(HeistControllerV2.HeistingParameter, mode).AtExitTime(mark);
            t.Offset = 1f - mark;
        }
        from.AddTransition(to).When(HeistControllerV2.HeistingParameter, mode).Offset = 1f;
    }

    private static AnimationClip Hold(string name, string path, Vector3 at)
    {
        var clip = new AnimationClip(name, 1f, loop: true);
        clip.Curve(path, CurveProperty.LocalPosition).Key(0f, at).Key(1f, at);
        return clip;
    }

    private static AnimationClip Slide(string name, string path, Vector3 from, Vector3 to, string arrivedEvent)
    {
        var clip = new AnimationClip(name, SlideTime);
        var curve = clip.Curve(path, CurveProperty.LocalPosition);
        for (int i = 0; i <= Keys; i++)
        {
            float s = i / (float)Keys;
            // Smoothstep, symmetric about the middle, so the reverse slide passes the same points backwards.
            float eased = s * s * (3f - 2f * s);
            curve.Key(s * SlideTime, Vector3.Lerp(from, to, eased));
        }
        clip.AddEvent(1f, arrivedEvent);
        return clip;
    }
}
