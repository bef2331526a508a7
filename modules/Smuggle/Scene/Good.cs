using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>Marks a smuggled good on the counter: what it is. Every good of the level has to reach the tray.</summary>
public sealed class Good : Behaviour
{
    public string kind = "";

    /// <summary>The good's looks, which a pick punches (the body itself keeps its scale).</summary>
    public Transform? model;
}
