/*
 * Lists the module assemblies in a folder from their metadata, without loading them. Discover
 * first drops files whose names LoadedModule does not count as game assemblies, so
 * HasModuleAttribute opens only the remaining ones to look for the marker attribute. Names come
 * back without their extension, in ordinal order.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Zeltor.Platform;

/// <summary>Finds the module assemblies next to the program: those whose assembly carries <see cref="GameModuleAttribute"/>.</summary>
public static class ModuleCatalogue
{
    /// <summary>Module assembly names in the folder, sorted; read from metadata, nothing is loaded.</summary>
    public static IReadOnlyList<string> Discover(string? directory = null)
    {
        directory ??= AppContext.BaseDirectory;
        var found = new List<string>();
        foreach (var file in Directory.GetFiles(directory, "*.dll"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (!LoadedModule.IsGameAssembly(name)) continue;
            if (HasModuleAttribute(file)) found.Add(name);
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    private static bool HasModuleAttribute(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            using var pe = new PEReader(stream);
            if (!pe.HasMetadata) return false;
            var md = pe.GetMetadataReader();
            foreach (var handle in md.GetAssemblyDefinition().GetCustomAttributes())
            {
                var attr = md.GetCustomAttribute(handle);
                // An attribute class defined in another assembly is reached through a member
                // reference whose parent is a type reference. Other shapes, such as an attribute
                // declared in the scanned assembly itself, are skipped.
                if (attr.Constructor.Kind != HandleKind.MemberReference) continue;
                var ctor = md.GetMemberReference((MemberReferenceHandle)attr.Constructor);
                if (ctor.Parent.Kind != HandleKind.TypeReference) continue;
                var type = md.GetTypeReference((TypeReferenceHandle)ctor.Parent);
                // Compares the simple type name alone; the namespace and the defining assembly
                // play no part.
                if (md.GetString(type.Name) == nameof(GameModuleAttribute)) return true;
            }
        }
        catch (BadImageFormatException)
        {
            // Not a managed assembly: not a module.
        }
        return false;
    }
}
