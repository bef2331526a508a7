using Zeltor.Platform;

namespace Zeltor;

/// <summary>Scene entry point that adds coins through the scene's <see cref="CurrencyManager"/>, when there is one.</summary>
public class AddCurrencyAction : Behaviour
{
    private CurrencyManager? currencySystem;

    protected override void Start() => currencySystem = ServiceContainer.Instance.GetFromScene<CurrencyManager>();

    public void Add(int value) => currencySystem?.Add(value);
}
