/*
 * Gathers the rails that FindObjectsOfType returns whenever the game state becomes READY, sorts
 * them by world z and puts the cursor before the first. Callers then alternate HasNext and Next to
 * go through the array in that order; until the first READY it is empty and HasNext is false.
 */
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>Hands out the scene's rails one after another, nearest in z first.</summary>
public sealed class RailsController : Behaviour
{
    public GameStateManager? gameStateManager;

    private Rail[] rails = [];
    private sbyte current = -1;

    public bool HasNext => current + 1 < rails.Length;

    public IReadOnlyList<Rail> Rails => rails;

    protected override void OnCreate() => gameStateManager?.onChangeGameState.AddListener(OnGameState);

    protected override void OnDestroy() => gameStateManager?.onChangeGameState.RemoveListener(OnGameState);

    private void OnGameState(GameState state)
    {
        if (state != GameState.READY) return;
        var found = FindObjectsOfType<Rail>();
        rails = found.ToArray();
        // Insertion sort by world z: stable, and rail sets are small.
        for (int i = 1; i < rails.Length; i++)
        {
            var r = rails[i];
            float z = r.Transform.Position.Z;
            int j = i - 1;
            while (j >= 0 && rails[j].Transform.Position.Z > z)
            {
                rails[j + 1] = rails[j];
                j--;
            }
            rails[j + 1] = r;
        }
        current = -1;
    }

    /// <summary>
    /// Advances before it reads, so the first call after a reset returns rails[0]. HasNext must be
    /// true beforehand.
    /// </summary>
    public Rail Next()
    {
        current++;
        return rails[current];
    }
}
