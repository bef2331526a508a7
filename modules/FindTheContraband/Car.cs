using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>Marks the searched car; it has no behaviour of its own.</summary>
public sealed class Car : Behaviour
{
}
