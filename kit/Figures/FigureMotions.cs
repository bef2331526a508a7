using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// The motions the humanoid can show, as a table: which poser draws each motion, and which animator state names show
/// it. The kit's own motions are in from the start; a module adds its own with <see cref="Define"/> (no kit edit).
/// </summary>
public static class FigureMotions
{
    /// <summary>The first value handed out to a module's own motion.</summary>
    public const int FirstCustom = 1000;

    private static readonly Dictionary<int, FigureMotion> ByHash = new();
    // Keyed by the motion's number: a lookup by the enum itself boxes it in precompiled code, once per figure per frame.
    private static readonly Dictionary<int, FigurePoser> Posers = new();
    private static readonly Dictionary<string, FigureMotion> Custom = new(StringComparer.Ordinal);

    static FigureMotions()
    {
        Add(FigureMotion.Idle, FigurePoses.Idle, "Idle", "Default", "Stand");
        Add(FigureMotion.Walk, FigurePoses.Walk, "Walk", "Walking");
        Add(FigureMotion.Run, FigurePoses.Run, "Running", "Run");
        Add(FigureMotion.Push, FigurePoses.Push, "Push", "Pushing");
        Add(FigureMotion.Victory, FigurePoses.Victory, "Victory", "Celebrate", "Dance", "Win");
        Add(FigureMotion.Fall, FigurePoses.Fall, "Fall", "Death", "Dead", "Die");
        Add(FigureMotion.Falling, FigurePoses.Falling, "Falling", "Flying");
        Add(FigureMotion.Hanging, FigurePoses.Hanging, "Hanging Idle", "Hanging", "Hang");
        Add(FigureMotion.Dig, FigurePoses.Dig, "Dig", "Digging");
        Add(FigureMotion.Throw, FigurePoses.Throw, "Throw");
        Add(FigureMotion.Jump, FigurePoses.Jump, "Jump");
        Add(FigureMotion.AskForHelp, FigurePoses.AskForHelp, "AskForHelp", "Wave");
        Add(FigureMotion.Terrified, FigurePoses.Terrified, "Terrified", "Scared");
        Add(FigureMotion.Shoot, FigurePoses.Shoot, "Shoot", "Aim");
        Add(FigureMotion.Carry, FigurePoses.Carry, "Carry", "Carrying");
        Add(FigureMotion.Sit, FigurePoses.Sit, "Sit", "Sitting");
        Add(FigureMotion.Drive, FigurePoses.Drive, "Drive", "Driving");
        Add(FigureMotion.Fight, FigurePoses.Fight, "Fight", "Punch");
        Add(FigureMotion.Agony, FigurePoses.Agony, "Agony", "Hurt");
        Add(FigureMotion.None, FigurePoses.Nothing, "Empty", "None");
    }

    /// <summary>The motion for a state name hash; unknown names stand idle.</summary>
    public static FigureMotion For(int stateHash) => ByHash.GetValueOrDefault(stateHash, FigureMotion.Idle);

    public static FigureMotion For(string stateName) => For(AnimatorHash.Of(stateName));

    /// <summary>The poser that draws <paramref name="motion"/>; a motion nobody defined stands idle.</summary>
    public static FigurePoser PoserOf(FigureMotion motion) => Posers.GetValueOrDefault((int)motion, FigurePoses.Idle);

    /// <summary>Teaches the figures another state name (a module's own state) for a motion they already know.</summary>
    public static void Register(string stateName, FigureMotion motion) => ByHash[AnimatorHash.Of(stateName)] = motion;

    /// <summary>
    /// Adds a module's own motion named <paramref name="name"/>, drawn by <paramref name="poser"/> and shown by the
    /// animator states <paramref name="stateNames"/> (the name itself when none are given). Defining the same name again
    /// replaces its poser and keeps its value, so a scene built twice in one run gets the same motion.
    /// </summary>
    public static FigureMotion Define(string name, FigurePoser poser, params string[] stateNames)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(poser);
        if (!Custom.TryGetValue(name, out var motion))
        {
            motion = (FigureMotion)(FirstCustom + Custom.Count);
            Custom[name] = motion;
        }
        Posers[(int)motion] = poser;
        if (stateNames.Length == 0) Register(name, motion);
        foreach (var state in stateNames) Register(state, motion);
        return motion;
    }

    private static void Add(FigureMotion motion, FigurePoser poser, params string[] names)
    {
        Posers[(int)motion] = poser;
        foreach (var n in names) ByHash[AnimatorHash.Of(n)] = motion;
    }
}
