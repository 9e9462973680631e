using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>One recorded frame: the pauses and screen change before it, its time step, and what its input took.</summary>
internal sealed record ReplayFrame(bool[] PausesBefore, (int Width, int Height)? Screen, float Delta, InputHappening[] Inputs);
