namespace Zeltor.Kit.Tests.Stage;

/// <summary>A component that throws when told to, in its update or as it is destroyed; the engine logs and skips both.</summary>
public sealed class Trouble : Behaviour
{
    public static bool InUpdate;
    public static bool OnClose;

    protected override void Update()
    {
        if (InUpdate) throw new InvalidOperationException("trouble in update");
    }

    protected override void OnDestroy()
    {
        if (OnClose) throw new InvalidOperationException("trouble on close");
    }
}
