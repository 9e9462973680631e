namespace SeaMerge.Engine.Tests.Backends;

/// <summary>A window whose focus the test sets.</summary>
internal sealed class FakeWindowFocus : IWindowFocus
{
    public bool IsFocused { get; set; }

    public bool IsMinimised { get; set; }
}
