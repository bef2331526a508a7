namespace Zeltor;

/// <summary>Number texts built once, so counters can be shown each frame without building strings.</summary>
public sealed class NumberToString
{
    public static readonly string[] NUMBERS = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public readonly int max;
    public readonly string[] numbers;

    /// <summary>Texts prefix + i + suffix for i = 0 … <paramref name="max"/>; a missing prefix or suffix counts as empty.</summary>
    public NumberToString(int max, string? prefix = null, string? sufix = null)
    {
        this.max = Math.Max(max, -1);
        numbers = new string[this.max + 1];
        for (int i = 0; i <= this.max; i++) numbers[i] = string.Concat(prefix, i.ToString(), sufix);
    }

    /// <summary>The cached text for <paramref name="number"/>, or the empty text outside 0 … max.</summary>
    public string GetNumberToString(int number) => number >= 0 && number <= max ? numbers[number] : "";

    /// <summary>"0" … "9" for a single digit, else the empty text.</summary>
    public static string GetNumberString(int number) => number is >= 0 and <= 9 ? NUMBERS[number] : "";

    /// <summary>Writes the digits of <paramref name="number"/>, least significant first, as far as <paramref name="strings"/> reaches; returns how many were written (0 below 1).</summary>
    public static int GetStrings(int number, string[] strings)
    {
        if (number < 1) return 0;
        int count = 0;
        while (number > 0 && count < strings.Length)
        {
            strings[count++] = NUMBERS[number % 10];
            number /= 10;
        }
        return count;
    }
}
