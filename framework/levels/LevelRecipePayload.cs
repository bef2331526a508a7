namespace Zeltor;

/// <summary>The spawn point of a level built from a <see cref="LevelRecipe"/>; null when the start piece carries none.</summary>
public sealed class LevelRecipePayload(PlayerSpawner? spawner) : ILevelPayload
{
    public readonly PlayerSpawner? spawner = spawner;
}
