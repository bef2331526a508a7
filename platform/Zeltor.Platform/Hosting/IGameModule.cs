using System.Text.Json.Serialization.Metadata;

namespace Zeltor.Platform;

/// <summary>A module's entry: what the hub shows and the scenes it registers. Modules implement it with a public parameterless constructor.</summary>
public interface IGameModule
{
    /// <summary>The module's name, as on the command line ("MergePush").</summary>
    string Name { get; }

    /// <summary>The playable scenes; each is a card in the hub.</summary>
    IReadOnlyList<ModuleScene> Scenes { get; }

    /// <summary>
    /// A generated serializer context for the module's content types (its level recipes), so reading them costs no
    /// reflection; null reads them through reflection.
    /// </summary>
    IJsonTypeInfoResolver? Json => null;
}
