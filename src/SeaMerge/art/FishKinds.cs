/*
 * Holds the table that ties each fish level to its colours, rim marks and drawing method.
 * FishArt.Paint picks an entry by level and calls its Draw with a new FishSketch, which reads the
 * colours and rim back from the same entry. Levels 0 to 7 are drawn by ReefCreatures, 8 to 10 by
 * OceanGiants.
 */
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>The eleven kinds of fish, index = level; every level has its own rim pattern.</summary>
internal static class FishKinds
{
    /// <summary>The level of the octopus, who is also the game's mascot.</summary>
    public const int OctopusLevel = 5;

    /// <summary>
    /// Position is the level, so moving an entry changes which fish a level shows, and the octopus
    /// must stay at OctopusLevel. Marks may recur with another count: dots are 6 on level 0, 14 on
    /// level 9.
    /// </summary>
    public static readonly FishKind[] All =
    [
        new("fry", Color.Hex("#8FE6D2"), Color.Hex("#E6FFF7"), new(RimMark.Dots, 6), ReefCreatures.Fry),
        new("clownfish", Color.Hex("#FF8C42"), Color.Hex("#FFC58F"), new(RimMark.Dashes, 8), ReefCreatures.Clownfish),
        new("crab", Color.Hex("#F4645A"), Color.Hex("#FFA79A"), new(RimMark.Ticks, 10), ReefCreatures.Crab),
        new("pufferfish", Color.Hex("#FFD45E"), Color.Hex("#FFF2C2"), new(RimMark.Diamonds, 8), ReefCreatures.Pufferfish),
        new("jellyfish", Color.Hex("#FF9FD2"), Color.Hex("#FFE0F1"), new(RimMark.Pairs, 5), ReefCreatures.Jellyfish),
        new("octopus", Color.Hex("#B27CEB"), Color.Hex("#E3CCFF"), new(RimMark.Rings, 7), ReefCreatures.Octopus),
        new("seaturtle", Color.Hex("#86C95A"), Color.Hex("#D9F0A8"), new(RimMark.DotDash, 10), ReefCreatures.SeaTurtle),
        new("anglerfish", Color.Hex("#3A9FA8"), Color.Hex("#9ADBD6"), new(RimMark.Chevrons, 9), ReefCreatures.AnglerFish),
        new("shark", Color.Hex("#8EA6C0"), Color.Hex("#F4F8FC"), new(RimMark.Dashes, 14), OceanGiants.Shark),
        new("dolphin", Color.Hex("#58B6F0"), Color.Hex("#DDF3FF"), new(RimMark.Dots, 14), OceanGiants.Dolphin),
        new("whale", Color.Hex("#4C6FD6"), Color.Hex("#FFF1D2"), new(RimMark.Pairs, 10), OceanGiants.Whale),
    ];
}
