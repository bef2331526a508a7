namespace Zeltor;

/// <summary>One named number of an A/B-test recipe.</summary>
public sealed class ABValue
{
    public string name = "";

    public float value;
}
