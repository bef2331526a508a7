using Zeltor.Platform;

namespace Zeltor;

/// <summary>The coin balance that persists across runs; every change is announced to the views.</summary>
public class CurrencyManager : Behaviour
{
    public IntEvent onChangeCurrency = new();

    private CurrencyService currencyService = null!;

    /// <summary>The stored balance.</summary>
    public int Current => currencyService.Current;

    protected override void OnCreate() => currencyService = ServiceContainer.Instance.GetSingle<CurrencyService>();

    /// <summary>Adds coins to the stored balance; negative amounts are ignored.</summary>
    public void Add(int value)
    {
        if (value < 0) return;
        currencyService.Current = (int)Math.Min((long)currencyService.Current + value, int.MaxValue);
        onChangeCurrency.Invoke(currencyService.Current);
    }
}
