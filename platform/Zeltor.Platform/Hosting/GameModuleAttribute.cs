using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Zeltor.Platform;

/// <summary>Marks an assembly as a game module and names its entry type (an <see cref="IGameModule"/>).</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class GameModuleAttribute(Type entry) : Attribute
{
    public Type Entry { get; } = entry;
}
