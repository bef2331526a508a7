namespace Zeltor;

/// <summary>Small call helpers that skip the call when there is nothing to call it with.</summary>
public static class ObjectExtensions
{
    /// <summary>Calls <paramref name="action"/> with <paramref name="obj"/> when the action is set.</summary>
    public static void Do<T>(this T obj, Action<T>? action) => action?.Invoke(obj);

    /// <summary>Calls <paramref name="action"/> only when both the object and the action are set.</summary>
    public static void DoWith<T>(this T? obj, Action<T>? action) where T : class
    {
        if (obj != null && action != null) action(obj);
    }
}
