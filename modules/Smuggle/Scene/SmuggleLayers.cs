namespace Zeltor.Smuggle;

/// <summary>The layers of the stall: the smuggled goods lie on their own, which is the only layer a press picks from.</summary>
public static class SmuggleLayers
{
    public const int Goods = 20;

    public const int GoodsMask = 1 << Goods;
}
