using System.Reflection;

namespace Zeltor.Game;

/// <summary>The program's version as the build stamps it (major.minor.patch), for --version and the hub.</summary>
public static class ProgramVersion
{
    public static readonly string Text = Read();

    private static string Read()
    {
        var v = typeof(ProgramVersion).Assembly.GetName().Version;
        return v == null ? "0.0.0" : v.ToString(3);
    }
}
