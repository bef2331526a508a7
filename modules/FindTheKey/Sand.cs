using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>A sand volume: how much of a digger's speed it takes away.</summary>
public sealed class Sand : Behaviour
{
    /// <summary>Share of speed lost in this sand (0 keeps all of it).</summary>
    public float velocityReduction;

    public float VelocidadeReduction => velocityReduction;
}
