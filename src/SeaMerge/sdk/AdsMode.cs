namespace Plimo;

/// <summary>How the desktop stand-in of the publisher's SDK answers for advertisements.</summary>
public enum AdsMode
{
    /// <summary>Interstitials and rewarded videos are there and play as a simulated advertisement.</summary>
    Simulated,

    /// <summary>No advertisement is ever there, as with the default implementation.</summary>
    None,
}
