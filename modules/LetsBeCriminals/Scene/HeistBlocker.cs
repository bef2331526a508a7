namespace Zeltor.LetsBeCriminals;

/// <summary>Something standing on the street that the getaway car runs into: a police car across the road (an ambush) or a roadworks barrier.</summary>
public sealed class HeistBlocker
{
    public float[] at = [0f, 0f];
    public bool police;
}
