using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// An authored course: its stretches in order, each driven in one form, with a portal to that form where each stretch
/// after the first begins. Sea and sky stretches hold walls with an opening the racers must climb or dive to. A level
/// recipe names it as its start piece, "Course.&lt;file name&gt;", and the opponent races the track of the same name.
/// </summary>
public sealed class CourseLayout : IContentAsset
{
    public const float MinLength = 60f;
    public const float MaxLength = 2000f;

    /// <summary>Gates keep this far from the ends of their stretch, where the room to fly bends toward the next form.</summary>
    public const float GateMargin = 70f;

    public const float MinOpening = 3.5f;

    public CourseSection[] sections = [];

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    public void Validate(string path)
    {
        if (sections == null || sections.Length < 2) throw new ContentException(path, nameof(sections), "a course needs at least two stretches");
        for (int i = 0; i < sections.Length; i++)
        {
            var s = sections[i];
            string field = $"{nameof(sections)}[{i}]";
            if (s == null) throw new ContentException(path, field, "is empty");
            if (!Forms.IsKnown(s.form))
                throw new ContentException(path, field + ".form", $"'{s.form}' is not a form (use {Forms.Car}, {Forms.Submarine} or {Forms.Airplane})");
            if (!(s.length >= MinLength && s.length <= MaxLength))
                throw new ContentException(path, field + ".length", $"must be {MinLength} to {MaxLength} units, found {s.length}");
            if (i > 0 && sections[i - 1].form == s.form)
                throw new ContentException(path, field + ".form", $"follows another {s.form} stretch; join them into one");
            s.gates ??= [];
            if (s.form == Forms.Car && s.gates.Length > 0) throw new ContentException(path, field + ".gates", "the road has no gates");
            var band = CourseBands.Base(s.form);
            float last = float.NegativeInfinity;
            for (int g = 0; g < s.gates.Length; g++)
            {
                var gate = s.gates[g];
                string gf = $"{field}.gates[{g}]";
                if (gate == null) throw new ContentException(path, gf, "is empty");
                if (gate.at < GateMargin || gate.at > s.length - GateMargin)
                    throw new ContentException(path, gf + ".at", $"must be {GateMargin} to {s.length - GateMargin} units into the stretch, found {gate.at}");
                if (gate.at <= last) throw new ContentException(path, gf + ".at", "gates must be in order along the stretch");
                if (gate.high - gate.low < MinOpening)
                    throw new ContentException(path, gf, $"the opening from {gate.low} to {gate.high} is under {MinOpening} units");
                if (gate.low < band.Floor || gate.high > band.Ceiling)
                    throw new ContentException(path, gf, $"the opening {gate.low} to {gate.high} must lie within {band.Floor} to {band.Ceiling} in the {s.form} stretch");
                last = gate.at;
            }
        }
        if (sections[0].form != Forms.Car) throw new ContentException(path, "sections[0].form", "a race starts on the road, in the Car form");
        if (sections[^1].form != Forms.Car) throw new ContentException(path, $"sections[{sections.Length - 1}].form", "a race ends on the road, in the Car form");
    }
}
