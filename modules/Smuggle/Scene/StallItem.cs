namespace Zeltor.Smuggle;

/// <summary>One thing on the counter: its kind and where it stands.</summary>
public sealed class StallItem
{
    public string kind = "";
    public float x;
    public float z;
}
