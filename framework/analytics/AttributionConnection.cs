using Zeltor.Platform;

namespace Zeltor;

/// <summary>Connects the attribution SDK with the key setting; without a key it stays off (the settings already said why).</summary>
internal static class AttributionConnection
{
    public static void Connect()
    {
        var outside = OutsideServices.For(Engine.Require());
        if (outside.AttributionKey is { } key) outside.Attribution.InstanceFor(key).Connect();
    }
}
