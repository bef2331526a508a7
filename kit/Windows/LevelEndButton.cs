using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Marks the button of a result window ("Next level", "Try again"), the one a bot presses to go on.</summary>
public sealed class LevelEndButton : Behaviour
{
}
