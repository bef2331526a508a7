using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Fills a bar with the share of the way along world z that an object has come toward a target.</summary>
public class DistanceProgressBarView : Behaviour
{
    public Slider? slider;
    public string followObject = "";
    public string targetObject = "";
    public bool autoLoad;

    private Vector3 targetPosition;
    private Transform? follow;
    private bool isLoaded;
    private float distance;
    private float lastPosition;

    public bool IsLoaded => isLoaded;

    protected override void Start()
    {
        if (autoLoad) Load();
    }

    public void Load()
    {
        var target = SceneObject.Find(targetObject);
        follow = SceneObject.Find(followObject)?.Transform;
        if (target == null || follow == null || slider == null)
        {
            Log.Error($"{this}: cannot follow '{followObject}' to '{targetObject}': {(slider == null ? "no slider" : "object not found")}");
            return;
        }
        targetPosition = target.Transform.Position;
        slider.MaxValue = 1f;
        isLoaded = true;
        distance = targetPosition.Z - follow.Position.Z;
        lastPosition = follow.Position.Z;
    }

    protected override void Update()
    {
        if (!isLoaded || follow == null || slider == null) return;
        // A target at the start has no way to go: it counts as reached.
        slider.Value = distance > 0f ? (follow.Position.Z - lastPosition) / distance : 1f;
    }
}
