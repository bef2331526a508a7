namespace RopeCreator;

public static partial class RopeMeshGenerator
{
    /// <summary>A running index with the number of steps taken.</summary>
    public struct Counter
    {
        public Counter(int start) => Current = start;

        public int Current { get; private set; }

        public int Iterations { get; private set; }

        public int Next()
        {
            Current++;
            Iterations++;
            return Current;
        }
    }

    /// <summary>Three vertex indices of one triangle.</summary>
    public readonly record struct Triangle(int center, int left, int right);
}
