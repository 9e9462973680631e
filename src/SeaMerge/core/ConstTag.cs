namespace SeaMerge;

/// <summary>The tags by which bodies recognise each other in contacts and triggers.</summary>
public static class ConstTag
{
    public static readonly string BorderBottom = "BorderBottom";
    public static readonly string BorderRight = "BorderRight";
    public static readonly string BorderLeft = "BorderLeft";
    public static readonly string Ball = "Ball";
    public static readonly string DamageBall = "DamageBall";
    public static readonly string FishNet = "FishNet";
}
