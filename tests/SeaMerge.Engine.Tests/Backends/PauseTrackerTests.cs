namespace SeaMerge.Engine.Tests.Backends;

public sealed class PauseTrackerTests
{
    // Each step: focused, minimised → whether the game is paused after it ("-" when unchanged).
    [Theory]
    [InlineData("00- 00- 10- 00P 10R")] // focus comes late; losing it then pauses
    [InlineData("10- 11P 10R 01P 00- 10R")] // minimising pauses, focused or not
    [InlineData("01P 00R")] // a window that never had focus still pauses when minimised
    public void FocusLostOrMinimisedPausesAndComingBackResumes(string steps)
    {
        var tracker = new PauseTracker(new FakeWindowFocus());
        foreach (var step in steps.Split(' '))
        {
            bool changed = tracker.Update(step[0] == '1', step[1] == '1');
            Assert.Equal(step[2] != '-', changed);
            if (changed)
                Assert.Equal(step[2] == 'P', tracker.Paused);
        }
    }
}
