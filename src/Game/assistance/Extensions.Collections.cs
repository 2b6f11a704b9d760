using Aerowatch.Engine.Randomness;
using Tarvic.Assistance;

public static partial class Extensions
{
    private const string EmptyRandomItemMessage = "Cannot select a random item from an empty array";

    /// <summary>An element chosen uniformly, from the run's generator (<see cref="ProcessRandom"/>).</summary>
    /// <exception cref="IndexOutOfRangeException">The list is empty.</exception>
    public static T RandomItem<T>(this IList<T> list) => RandomItem(list, ProcessRandom.Generator);

    /// <summary>An element chosen uniformly, from <paramref name="random"/>.</summary>
    /// <exception cref="IndexOutOfRangeException">The list is empty.</exception>
    public static T RandomItem<T>(this IList<T> list, SharedRandom random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        if (list.Count == 0)
        {
            throw new IndexOutOfRangeException(EmptyRandomItemMessage);
        }

        return list[random.Range(0, list.Count)];
    }

    /// <summary>An element chosen uniformly, from the run's generator (<see cref="ProcessRandom"/>).</summary>
    /// <exception cref="IndexOutOfRangeException">The array is empty.</exception>
    public static T RandomItem<T>(this T[] array) => RandomItem(array, ProcessRandom.Generator);

    /// <summary>An element chosen uniformly, from <paramref name="random"/>.</summary>
    /// <exception cref="IndexOutOfRangeException">The array is empty.</exception>
    public static T RandomItem<T>(this T[] array, SharedRandom random)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentNullException.ThrowIfNull(random);
        if (array.Length == 0)
        {
            throw new IndexOutOfRangeException(EmptyRandomItemMessage);
        }

        return array[random.Range(0, array.Length)];
    }

    /// <summary>A new list of the first occurrence of every element, in order, by the element type's default equality.</summary>
    public static List<T> RemoveDuplicates<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var seen = new HashSet<T>(EqualityComparer<T>.Default);
        var result = new List<T>(list.Count);
        foreach (var item in list)
        {
            if (seen.Add(item))
            {
                result.Add(item);
            }
        }

        return result;
    }

    /// <summary>A new array of the first occurrence of every element, in order, by the element type's default equality.</summary>
    public static T[] RemoveDuplicates<T>(this T[] array) => [.. RemoveDuplicates((IList<T>)array)];

    /// <summary>Shuffles <paramref name="list"/> in place, every order equally likely, from the run's generator (<see cref="ProcessRandom"/>); returns it.</summary>
    public static List<T> Shuffle<T>(this List<T> list) => Shuffle(list, ProcessRandom.Generator);

    /// <summary>Shuffles <paramref name="list"/> in place, every order equally likely, from <paramref name="random"/>; returns it.</summary>
    public static List<T> Shuffle<T>(this List<T> list, SharedRandom random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }

        return list;
    }
}
