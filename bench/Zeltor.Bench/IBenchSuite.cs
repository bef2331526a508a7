namespace Zeltor.Bench;

/// <summary>One group of measurements; suites are found by reflection, so adding one is adding a class.</summary>
public interface IBenchSuite
{
    /// <summary>Name used on the command line (`dotnet run -c Release --project bench/Zeltor.Bench -- NAME`).</summary>
    string Name { get; }

    void Run(BenchTable table);
}
