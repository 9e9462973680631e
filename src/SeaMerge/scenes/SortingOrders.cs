namespace SeaMerge;

/// <summary>The drawing order of the world's pictures, back to front.</summary>
internal static class SortingOrders
{
    public const int Background = -100;
    public const int TankBack = -50;
    /// <summary>The water body: over the tank's glass, under the guides and the fish.</summary>
    public const int Water = -20;
    public const int Guides = -10;
    public const int Fish = 10;
    public const int TankFront = 20;
    public const int Claw = 25;
    public const int Effects = 30;
    public const int Points = 40;
    public const int Combo = 45;
    public const int Tutorial = 50;
    /// <summary>The UI canvas stays above every world picture, whatever mode it draws in.</summary>
    public const int Hud = 100;
}
