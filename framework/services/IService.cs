namespace Zeltor;

/// <summary>Marks a long-lived service the <see cref="ServiceContainer"/> creates (with its parameterless constructor) and keeps.</summary>
public interface IService
{
}
