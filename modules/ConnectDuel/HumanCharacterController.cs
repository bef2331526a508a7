using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>
/// The player's gunman: lights its target symbols as the chain matches them from the start, raises the gun by the
/// matched share, and fires when a fully matched chain is released.
/// </summary>
public sealed class HumanCharacterController : Behaviour
{
    /// <summary>How long a matched symbol's copy takes to fly to its target.</summary>
    public const float FlyTime = 0.2f;

    /// <summary>How long after a shot the gun goes down.</summary>
    public const float LowerDelay = 0.5f;

    /// <summary>How long after the call the second stage begins.</summary>
    public const float NextStageDelay = 1f;

    public SceneEvent onCompleted = new();

    [RuntimeState]
    public Character? character;

    [RuntimeState]
    public float evaluated;

    [RuntimeState]
    public bool released = true;

    private int defaultLayer;
    private Action<ElementEventListener, ElementStack>? added;
    private Action? releasedHandler;
    private Action? lower;
    private Action? nextStage;

    protected override void OnCreate()
    {
        character = GetComponent<Character>();
        defaultLayer = LayerMask.NameToLayer("Default");
        added = OnAddElement;
        releasedHandler = OnRelease;
        lower = LowerGun;
        nextStage = StartNextStage;
        ElementEventListener.OnAddElement += added;
        ElementEventListener.OnRelease += releasedHandler;
    }

    protected override void OnDestroy()
    {
        ElementEventListener.OnAddElement -= added;
        ElementEventListener.OnRelease -= releasedHandler;
    }

    /// <summary>After a second of real time, the gunman moves on to its next stage.</summary>
    public void NextStage() => Tween.DelayedCall(NextStageDelay, nextStage!, ignoreTimeScale: true).SetOwner(this);

    private void OnAddElement(ElementEventListener sender, ElementStack stack)
    {
        if (character == null) return;
        var targets = character.currentElements;
        int matches = 0;
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (i >= stack.Length)
            {
                target.SetSelect(false);
                continue;
            }
            var chained = stack[i];
            if (target.id != chained.id)
            {
                target.SetSelect(false);
                break;
            }
            matches++;
            if (!target.IsSelected) FlyCopy(chained, target);
            target.SetSelect(true);
        }
        evaluated = targets.Length == 0 ? 0f : matches / (float)targets.Length;
        character.SetValue(evaluated);
        if (IsWhole(evaluated) && released)
        {
            released = false;
            if (!character.HasNext) onCompleted.Invoke();
        }
    }

    private void OnRelease()
    {
        released = true;
        if (character == null) return;
        if (IsWhole(evaluated))
        {
            character.Shoot();
            Tween.DelayedCall(LowerDelay, lower!, ignoreTimeScale: true).SetOwner(this);
        }
        else
        {
            character.SetValue(0f);
        }
        var targets = character.currentElements;
        for (int i = 0; i < targets.Length; i++) targets[i].SetSelect(false);
    }

    /// <summary>A copy of the chained symbol flies up into its target's place and vanishes there.</summary>
    private void FlyCopy(Element chained, Element target)
    {
        var copy = Instantiate(chained.SceneObject, chained.Transform.Position, target.Transform.Rotation);
        copy.Layer = defaultLayer;
        // The copy is only a picture: it must not join the chain or answer the pointer.
        var interactable = copy.GetComponent<ElementInteractable>();
        if (interactable != null) interactable.Enabled = false;
        var collider = copy.GetComponent<Collider>();
        if (collider != null) collider.Enabled = false;
        copy.Transform.TweenMove(target.Transform.Position, FlyTime);
        Destroy(copy, FlyTime);
    }

    private static bool IsWhole(float share) => MathF.Abs(share - 1f) < 1e-5f;

    private void LowerGun() => character?.SetValue(0f);

    private void StartNextStage() => character?.NextStage();
}
