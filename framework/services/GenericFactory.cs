namespace Zeltor;

/// <summary>A factory with one shared instance of <typeparamref name="TFactory"/>, created on first use.</summary>
public abstract class GenericFactory<TReturn, TPayload, TFactory> : IFactory<TReturn, TPayload>
    where TFactory : IFactory<TReturn, TPayload>, new()
{
    private static IFactory<TReturn, TPayload>? _instance;

    public static IFactory<TReturn, TPayload> Instance => _instance ??= new TFactory();

    public static TReturn Create(TPayload payload) => Instance.Build(payload);

    public abstract TReturn Build(TPayload payload);
}
