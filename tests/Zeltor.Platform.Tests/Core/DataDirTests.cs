/*
 * Checks that the data folder comes out absolute: a relative base is resolved against the working
 * directory, and an empty one falls back to a folder under home.
 */
namespace Zeltor.Platform.Tests.Core;

public sealed class DataDirTests
{
    [Fact]
    public void TheDataFolderIsAlwaysAbsolute()
    {
        Assert.Equal(Path.GetFullPath(Path.Combine("rel", "data", "zeltor")), EngineOptions.DataDirFrom(Path.Combine("rel", "data"), "/home/p"));
        Assert.Equal(Path.GetFullPath("/home/p/.local/share/zeltor"), EngineOptions.DataDirFrom("", "/home/p"));
        Assert.True(Path.IsPathFullyQualified(EngineOptions.DefaultDataDir));
    }
}
