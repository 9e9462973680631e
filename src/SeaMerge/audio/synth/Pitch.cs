namespace SeaMerge;

/// <summary>Equal-tempered pitch by MIDI note number (69 is the A of 440 Hz, 60 middle C).</summary>
internal static class Pitch
{
    const int ConcertA = 69;
    const double ConcertAHz = 440;

    public static double Frequency(int midiNote) => ConcertAHz * Math.Pow(2, (midiNote - ConcertA) / 12.0);
}
