using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Which motion an animator state name shows: the names the games play, with a few common synonyms.</summary>
public static class FigureMotions
{
    private static readonly Dictionary<int, FigureMotion> ByHash = Build();

    /// <summary>The motion for a state name hash; unknown names stand idle.</summary>
    public static FigureMotion For(int stateHash) => ByHash.GetValueOrDefault(stateHash, FigureMotion.Idle);

    public static FigureMotion For(string stateName) => For(AnimatorHash.Of(stateName));

    /// <summary>Teaches the figures another state name (a module's own state) and the motion it shows.</summary>
    public static void Register(string stateName, FigureMotion motion) => ByHash[AnimatorHash.Of(stateName)] = motion;

    private static Dictionary<int, FigureMotion> Build()
    {
        var map = new Dictionary<int, FigureMotion>();
        void Add(FigureMotion m, params string[] names)
        {
            foreach (var n in names) map[AnimatorHash.Of(n)] = m;
        }
        Add(FigureMotion.Idle, "Idle", "Default", "Stand");
        Add(FigureMotion.Walk, "Walk", "Walking");
        Add(FigureMotion.Run, "Running", "Run");
        Add(FigureMotion.Push, "Push", "Pushing");
        Add(FigureMotion.Victory, "Victory", "Celebrate", "Dance", "Win");
        Add(FigureMotion.Fall, "Fall", "Death", "Dead", "Die");
        Add(FigureMotion.Falling, "Falling", "Flying");
        Add(FigureMotion.Hanging, "Hanging Idle", "Hanging", "Hang");
        Add(FigureMotion.Dig, "Dig", "Digging");
        Add(FigureMotion.Throw, "Throw");
        Add(FigureMotion.Jump, "Jump");
        Add(FigureMotion.AskForHelp, "AskForHelp", "Wave");
        Add(FigureMotion.Terrified, "Terrified", "Scared");
        Add(FigureMotion.Shoot, "Shoot", "Aim");
        Add(FigureMotion.Carry, "Carry", "Carrying");
        Add(FigureMotion.Sit, "Sit", "Sitting");
        Add(FigureMotion.Drive, "Drive", "Driving");
        Add(FigureMotion.Fight, "Fight", "Punch");
        Add(FigureMotion.Agony, "Agony", "Hurt");
        Add(FigureMotion.None, "Empty", "None");
        return map;
    }
}
