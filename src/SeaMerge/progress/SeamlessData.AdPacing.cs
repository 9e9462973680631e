namespace SeaMerge;

public sealed partial class SeamlessData
{
    /// <summary>The banner below the board; by design this changes nothing.</summary>
    public void SetStatusBannerBelow(bool status) { }

    /// <summary>The banner's height; by design this changes nothing (it runs 0.1 s after creation).</summary>
    public void SetHeightBannerBelow() { }
}
