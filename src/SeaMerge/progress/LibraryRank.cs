namespace SeaMerge;

/// <summary>
/// The score list behind the high score and the ranking: every entry ever saved, in the order
/// saved. The static operations read it from the store afresh each time.
/// </summary>
public sealed class LibraryRank : IStoredRecord
{
    public List<DataRank> collectionRank = new();

    /// <summary>The stored list; empty when none is stored.</summary>
    public static LibraryRank GetLibraryRank()
    {
        return RecordText.Read<LibraryRank>(DataKeynames.dataRank) ?? new LibraryRank();
    }

    /// <summary>
    /// The stored list sorted highest score first (despite the name; every caller takes the first
    /// entry as the best score). The sorted list is not stored.
    /// </summary>
    public static LibraryRank GetLibraryRankAscending()
    {
        var library = GetLibraryRank();
        library.collectionRank = InsertionSortRank(library.collectionRank.ToArray()).ToList();
        return library;
    }

    /// <summary>Sorts in place, highest score first; equal scores keep their order.</summary>
    public static DataRank[] InsertionSortRank(DataRank[] inputArray)
    {
        ArgumentNullException.ThrowIfNull(inputArray);
        for (int k = 1; k < inputArray.Length; k++)
        {
            for (int j = k; j > 0; j--)
            {
                if (inputArray[j - 1].score < inputArray[j].score)
                    (inputArray[j - 1], inputArray[j]) = (inputArray[j], inputArray[j - 1]);
            }
        }
        return inputArray;
    }

    /// <summary>Appends an entry to the stored list.</summary>
    public static void SaveNewRank(DataRank dataRank)
    {
        ArgumentNullException.ThrowIfNull(dataRank);
        var library = GetLibraryRank();
        library.collectionRank.Add(dataRank);
        RecordText.Write(DataKeynames.dataRank, library);
    }

    /// <summary>The sum of every entry's score (0 for an empty list), held at the largest whole number.</summary>
    public static int GetAllScore()
    {
        long sum = 0;
        foreach (var rank in GetLibraryRank().collectionRank)
            sum += rank.score;
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    void IStoredRecord.Repair()
    {
        collectionRank ??= new();
        collectionRank.RemoveAll(static r => r is null);
        foreach (var rank in collectionRank)
            rank.Repair();
    }
}
