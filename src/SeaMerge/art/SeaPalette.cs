/*
 * Holds the shared colours as read-only values, parsed from hex once when the class is
 * initialised, so a change here recolours each picture that uses the value.
 */
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The colours the pictures share; each creature's own colours live with its kind.</summary>
internal static class SeaPalette
{
    public static readonly Color Ink = Color.Hex("#1F2F4D");
    public static readonly Color EyeInk = Color.Hex("#17203A");
    public static readonly Color White = Color.Hex("#FFFFFF");
    /// <summary>
    /// The last two of eight digits are opacity, here 0x8C of 255, about 55%; six-digit colours
    /// carry none.
    /// </summary>
    public static readonly Color Shine = Color.Hex("#FFFFFF8C");
    public static readonly Color Cheek = Color.Hex("#FF6F8E80");
    public static readonly Color MouthInside = Color.Hex("#C2334D");
    public static readonly Color Tongue = Color.Hex("#FF8FA3");
    public static readonly Color Sweat = Color.Hex("#9FE3FF");
    public static readonly Color Tear = Color.Hex("#7FD0FF");

    public static readonly Color WaterTop = Color.Hex("#5CC8F0");
    /// <summary>
    /// Ends the backdrop's upper gradient and starts its lower one, so the two meet without a step
    /// in colour.
    /// </summary>
    public static readonly Color WaterMiddle = Color.Hex("#2A8FD4");
    public static readonly Color WaterDeep = Color.Hex("#1B5FA8");
    public static readonly Color Sand = Color.Hex("#F3D9A4");
    /// <summary>
    /// The backdrop lays this over Sand at 60% opacity for the shade and at full strength for the
    /// grains.
    /// </summary>
    public static readonly Color SandShade = Color.Hex("#DDBB7E");
    public static readonly Color Seaweed = Color.Hex("#3FBF8A");
    public static readonly Color SeaweedDark = Color.Hex("#2A9A72");

    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color GoldDeep = Color.Hex("#E89A1C");
    public static readonly Color Danger = Color.Hex("#FF4B4B");
    public static readonly Color Warning = Color.Hex("#FFD23F");
    public static readonly Color Spark = Color.Hex("#FFF6B8");
}
