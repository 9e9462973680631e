using System.Text;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// The analytics log: one coloured debug line per player action. No back end is connected, so
/// the line is the whole report. One instance lives across scene loads; a later copy destroys itself.
/// </summary>
public sealed class EventController : Component
{
    public static EventController? instance;

    protected override void Awake() => SoleInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SoleInstance.Release(ref instance, this);

    public void LogEvent(string eventName) => Write(eventName, "");

    public void LogEvent(string eventName, string paramName1, string paramValue1) =>
        Write(eventName, paramName1 + " : " + paramValue1);

    public void LogEvent(string eventName, string paramName1, string paramName2, string paramValue1, string paramValue2) =>
        Write(eventName, Describe([(paramName1, paramValue1), (paramName2, paramValue2)]));

    public void LogEvent(string eventName, string paramName1, string paramName2, string pramName3,
        string paramValue1, string paramValue2, string paramValue3) =>
        Write(eventName, Describe([(paramName1, paramValue1), (paramName2, paramValue2), (pramName3, paramValue3)]));

    /// <summary>"{k1 : v1; k2 : v2}" in the order given.</summary>
    /// <exception cref="ArgumentException">Two parameters share a name.</exception>
    static string Describe(ReadOnlySpan<(string Name, string Value)> parameters)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var text = new StringBuilder("{");
        foreach (var (name, value) in parameters)
        {
            if (!names.Add(name))
                throw new ArgumentException($"The event parameter '{name}' is given twice.", nameof(parameters));
            if (names.Count > 1)
                text.Append("; ");
            text.Append(name).Append(" : ").Append(value);
        }
        return text.Append('}').ToString();
    }

    static void Write(string eventName, string description)
    {
        var line = description.Length == 0
            ? "[<color=orange>Analytics</color>] <color=yellow>" + eventName + "</color>"
            : "[<color=orange>Analytics</color>] <color=yellow>" + eventName + " : " + description + "</color>";
        Log.Info(line);
    }
}
