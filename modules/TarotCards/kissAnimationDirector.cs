using Zeltor.Platform;

namespace Zeltor.TarotCards;

/// <summary>The couple of the wedding the cards foretell, for the scene to play: the man, the woman and where the man ends up.</summary>
#pragma warning disable IDE1006 // the class keeps the name the scene's animation refers to
public sealed class kissAnimationDirector : Behaviour
#pragma warning restore IDE1006
{
    public AnimatorController? man;
    public AnimatorController? woman;
    public Transform? manFinalPosition;
}
