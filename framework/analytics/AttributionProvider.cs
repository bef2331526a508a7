using Zeltor.Platform;

namespace Zeltor;

/// <summary>Connects install attribution once per game context: the first one survives scene loads, later ones remove their object.</summary>
public sealed class AttributionProvider : Behaviour
{
    private static AttributionProvider? s_instance;

    protected override void OnCreate()
    {
        // A destroyed instance belongs to an ended game world, so it no longer counts.
        if (!IsNullOrDestroyed(s_instance) && s_instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        s_instance = this;
        DontDestroyOnLoad(this);
        AttributionConnection.Connect();
    }

    public void AwakeOnce() => AttributionConnection.Connect();
}
