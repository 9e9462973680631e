namespace SeaMerge;

/// <summary>
/// The wall clock of the device, for calendar days and moments saved across launches. Tests put
/// in a clock of their own, so day changes are tried without touching the machine's clock.
/// </summary>
public static class LocalClock
{
    static TimeProvider provider = TimeProvider.System;

    public static TimeProvider Provider
    {
        get => provider;
        set => provider = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Now, taken in universal time and converted to the device's time zone.</summary>
    public static DateTime Now => Provider.GetLocalNow().DateTime;
}
