/*
 * Checks where the sequencer puts notes in a buffer by rendering the same notes straight from the
 * instrument and comparing samples exactly. One test covers a note that outlasts the buffer, the
 * other start time, pitch, length and loudness.
 */
namespace SeaMerge.Tests.Audio;

public sealed class NoteSequencerTests
{
    const int Rate = 44100;
    const double SecondsPerBeat = 0.25;
    static readonly Instrument s_bell = Instruments.Bell;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANoteRingingPastTheEndOfALoopGoesOnAtItsStart(bool looping)
    {
        // One second holds four beats, so the note on beat 3 starts at 0.75 s and is held for 0.5
        // s, with its tail after that.
        var buffer = new SoundBuffer(Rate, 1);
        // Starts a quarter of a second before the end and rings for longer.
        new NoteSequencer(buffer, SecondsPerBeat).Play(s_bell, [new Note(Beat: 3, Beats: 2, Midi: 69)], looping: looping);
        var note = s_bell.Play(Rate, 440, 2 * SecondsPerBeat);
        int lead = Rate / 4;

        Assert.Equal(note.AsSpan(0, lead), buffer.Samples.AsSpan(Rate - lead));
        var start = buffer.Samples.AsSpan(0, note.Length - lead);
        if (looping)
            Assert.Equal(note.AsSpan(lead), start);
        else
            Assert.Equal(0, Signal.Peak(start));
    }

    [Fact]
    public void NotesSoundWhenTheyFallAtTheirOwnPitchLengthAndLoudness()
    {
        var buffer = new SoundBuffer(Rate, 2);
        var scale = new PentatonicScale(rootMidi: 69);
        // Beat 2 falls at 0.1 + 2 * 0.25 = 0.6 s, velocity 0.5 times gain 0.8 gives 0.4, and
        // degree 5 is one octave up, 880 Hz.
        new NoteSequencer(buffer, SecondsPerBeat, startSeconds: 0.1).Play(
            s_bell,
            [scale.Note(0, 1, degree: 0), scale.Note(2, 3, degree: 0, velocity: 0.5f), scale.Note(2, 1, degree: 5)],
            gain: 0.8f);

        // Mixed in the same order as the notes above, because float sums can differ in the last
        // bit when the order changes and the comparison is exact.
        var expected = new SoundBuffer(Rate, 2);
        expected.Mix(0.1, s_bell.Play(Rate, 440, SecondsPerBeat), 0.8f);
        expected.Mix(0.6, s_bell.Play(Rate, 440, 3 * SecondsPerBeat), 0.4f);
        expected.Mix(0.6, s_bell.Play(Rate, 880, SecondsPerBeat), 0.8f);
        Assert.Equal(expected.Samples, buffer.Samples);
    }
}
