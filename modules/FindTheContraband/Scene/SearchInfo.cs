using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>What the level's search asks: its time, the clean taps it forgives, how much contraband hides in the car, and the dog's pace.</summary>
public sealed class SearchInfo : Behaviour
{
    public float timer = 60f;
    public int allowance = 2;
    public int contraband = 1;
    public float dogSpeed = 2.4f;
    public float sniffTime = 1.2f;
}
