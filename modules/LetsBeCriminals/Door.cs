using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>A car door: the seat a passenger using it takes (its local position in the car) and where that passenger is put when getting out.</summary>
public sealed class Door : Behaviour
{
    public Transform? entry;
    public Transform? exit;
}
