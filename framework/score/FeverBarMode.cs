namespace Zeltor;

/// <summary>Whether the fever bar's special mode is on.</summary>
public enum FeverBarMode
{
    DEACTIVE = 0,
    ACTIVE = 1,
}
