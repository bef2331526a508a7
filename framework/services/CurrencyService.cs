/*
 * Keeps no copy: each access goes to Storage, and an unset balance reads as 0.
 */
using Zeltor.Platform;

namespace Zeltor;

/// <summary>The stored coin balance.</summary>
public sealed class CurrencyService : IService
{
    public const string Key = "_CURRENCY_";

    public int Current
    {
        get => Storage.GetInt(Key, 0);
        set => Storage.SetInt(Key, value);
    }
}
