namespace Zeltor;

/// <summary>Builds a T from a payload H.</summary>
public interface IFactory<out T, in H>
{
    T Build(H payload);
}
