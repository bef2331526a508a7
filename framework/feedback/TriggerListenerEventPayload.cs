using Zeltor.Platform;

namespace Zeltor;

/// <summary>The object whose collider entered or left a trigger volume.</summary>
public readonly record struct TriggerListenerEventPayload(SceneObject otherCollider);
