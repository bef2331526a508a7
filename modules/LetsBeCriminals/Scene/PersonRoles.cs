namespace Zeltor.LetsBeCriminals;

/// <summary>The roles a person of a heist plays.</summary>
public static class PersonRoles
{
    /// <summary>The one to tag: the hat and the money bag with the dollar sign.</summary>
    public const string Boss = "boss";

    /// <summary>One of the gang: a beanie and a grey bag; tagging one lets the boss get away.</summary>
    public const string Crook = "crook";

    /// <summary>Someone out shopping; tagging one is a mistake.</summary>
    public const string Bystander = "bystander";

    public static readonly string[] All = [Boss, Crook, Bystander];

    public static bool IsCriminal(string role) => role == Boss || role == Crook;
}
