/// <summary>Random choices from lists, all drawn from one shared generator seeded from the clock's millisecond on first use.</summary>
public static class RandomTools
{
    /// <summary>The shared generator; created by the first pick. Tests may assign a seeded one.</summary>
    public static Random? Rand;

    private static Random Generator => Rand ??= new Random(DateTime.Now.Millisecond);

    /// <summary>A uniform index in 0 .. count − 1 (0 when count is 0).</summary>
    public static int PickRandomIndex(int count) => Generator.Next(0, count);

    /// <summary>A uniform element of the list.</summary>
    public static T PickRandomOne<T>(List<T> values) => values[Generator.Next(0, values.Count)];

    /// <summary>A uniform element of the array.</summary>
    public static T PickRandomOne<T>(T[] values) => values[Generator.Next(0, values.Length)];

    /// <summary>An element chosen with probability proportional to its weight; weights past the list's end fall on its last element.</summary>
    public static T PickRandomOne<T>(List<T> values, int[] weights)
    {
        int sum = 0;
        foreach (int w in weights) sum += w;
        int r = Generator.Next(1, sum + 1);
        int chosen = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            r -= weights[i];
            if (r <= 0)
            {
                chosen = i;
                break;
            }
        }
        return values[Math.Min(chosen, values.Count - 1)];
    }

    /// <summary>Elements from distinct positions in random order; asking for the whole array or more yields one fewer.</summary>
    public static List<T> PickRandom<T>(T[] values, int wanted)
    {
        int n = values.Length;
        int[] index = new int[n];
        for (int i = 0; i < n; i++) index[i] = i;
        int count = wanted < n ? wanted : n - 1;
        var result = new List<T>();
        for (int i = 0; i < count; i++)
        {
            int j = Generator.Next(i, n);
            (index[i], index[j]) = (index[j], index[i]);
            result.Add(values[index[i]]);
        }
        return result;
    }
}
