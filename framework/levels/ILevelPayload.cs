namespace Zeltor;

/// <summary>What a recipe hands back about the level it built.</summary>
public interface ILevelPayload
{
}
