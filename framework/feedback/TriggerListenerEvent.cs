using Zeltor.Platform;

namespace Zeltor;

/// <summary>Scene-wired event carrying the object that entered or left a trigger.</summary>
public sealed class TriggerListenerEvent : SceneEvent<TriggerListenerEventPayload>;
