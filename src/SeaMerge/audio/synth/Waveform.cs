namespace SeaMerge;

/// <summary>Periodic shapes of one cycle; the phase is counted in cycles, so 1.0 is one turn.</summary>
internal static class Waveform
{
    // A table read between its points is as exact as 16-bit output can show, and far cheaper than a sine call.
    const int TableSize = 4096;
    static readonly float[] s_sineTable = BuildSineTable();

    public static float Sine(double cycles)
    {
        double position = (cycles - Math.Floor(cycles)) * TableSize;
        int index = (int)position;
        float between = (float)(position - index);
        float here = s_sineTable[index];
        return here + between * (s_sineTable[index + 1] - here);
    }

    static float[] BuildSineTable()
    {
        // One point more than a turn, so reading between the last two needs no wrap.
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
            table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }
}
