using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Where the player starts on a level's first piece.</summary>
public class PlayerSpawner : Behaviour
{
    public Transform? spawner;

    public Vector3 Position => (spawner ?? Transform).Position;

    public Vector3 LocalPosition => (spawner ?? Transform).LocalPosition;
}
